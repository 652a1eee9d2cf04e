/*
 * Writes each track of a song to its own WAV file and prints its levels, if MD_STEMS names a
 * folder.
 */
namespace MakeoverDuel.ContentGen.Audio;
// TEMPORARY: tuning aid, not to be committed.
static class StemDump
{
    public static void Write(Song song)
    {
        var dir = Environment.GetEnvironmentVariable("MD_STEMS");
        if (dir is null) return;
        Directory.CreateDirectory(dir);
        foreach (var t in song.Tracks)
        {
            // Scales a copy, leaving the track's own samples unchanged.
            var x = t.Samples.Select(s => s * t.Gain).ToArray();
            File.WriteAllBytes(Path.Combine(dir, t.Name + ".wav"), MakeoverDuel.ContentGen.Core.WavWriter.Encode(x, Signal.Rate));
            // The 1e-9 keeps the logarithm finite: silence prints as -180.0 dB.
            Console.WriteLine($"{t.Name,-10} peak {20*Math.Log10(Signal.Peak(x)+1e-9):0.0} dB  rms {20*Math.Log10(Signal.Rms(x)+1e-9):0.0} dB");
        }
    }
}
