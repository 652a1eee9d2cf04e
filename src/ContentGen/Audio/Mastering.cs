namespace MakeoverDuel.ContentGen.Audio;

/// <summary>The last step of every clip: no offset, clean edges, one peak level for the whole game.</summary>
public static class Mastering
{
    /// <summary>Peak level of every clip, in dBFS: clear of clipping, with headroom for resampling.</summary>
    public const double PeakDb = -1.5;

    /// <summary>A one-shot: high-passed against offset, faded in and out so it starts and ends at silence.</summary>
    public static float[] OneShot(float[] x, double peakDb = PeakDb)
    {
        var dc = Biquad.HighPass(20, 0.6);
        Signal.Through(x, dc.Process);
        Signal.RemoveMean(x);
        Signal.FadeEdges(x, 0.002, 0.012);
        Signal.NormalizePeak(x, peakDb);
        return x;
    }

    /// <summary>
    /// A loop is already seamless; only its offset goes, since a filter would open a seam again. It is turned to
    /// start on its quietest sample of the first two milliseconds, so that its very first start does not click
    /// (turning a seamless loop keeps it seamless).
    /// </summary>
    public static float[] Loop(float[] x, double peakDb = PeakDb)
    {
        Signal.RemoveMean(x);
        Signal.NormalizePeak(x, peakDb);
        return Signal.StartAtQuietest(x, Signal.Samples(0.002));
    }
}
