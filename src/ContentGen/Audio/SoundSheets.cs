/*
 * Turns finished sound files into PNG pages and a console table of their levels. Write decodes
 * each clip from disk and measures it once into a Sheet, then passes over those sheets three
 * times: for the effects page, for the music cut into rows of bars, and for the table. DrawClip
 * lays out one row and hands the waveform, the seam and the spectrogram to separate drawing
 * methods that paint on the same canvas. WavReader supplies the samples of plain WAV clips, while
 * Opus clips go through the game's decoder. The sound files must exist before Write is called.
 */
using System.Numerics;
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// Review pages for the sounds, read back from the written files (the music decoded as the game decodes it): each clip's waveform, spectrogram, levels,
/// and for a loop the samples on both sides of its seam. The tune gets a page of its own with its bars marked.
/// </summary>
public static class SoundSheets
{
    /// <summary>The tune's bar: four beats at 120 a minute.</summary>
    const double BarSeconds = 2;

    /// <summary>
    /// An effects row is 70 + 90 + 14 = 174 pixels high; the tune's rows use the same gap and label
    /// column but their own heights.
    /// </summary>
    const int Width = 1600, LabelWidth = 230, WaveHeight = 70, SpectrumHeight = 90, SeamWidth = 160, RowGap = 14;

    public static void Write(string dir, IReadOnlyList<SoundJob> sounds, string contentDir)
    {
        Directory.CreateDirectory(dir);
        using var typeface = SKTypeface.FromFile(ContactSheets.FontPath()) ?? SKTypeface.Default;
        // Ordinal order keeps the rows in the same place on any machine. The list is built at
        // once, because a lazy query would decode and measure the files again on each later pass.
        var clips = sounds.OrderBy(s => s.Name, StringComparer.Ordinal)
            .Select(s =>
            {
                var file = Path.Combine(contentDir, "sounds", s.FileName);
                // A bitrate above zero marks a clip stored as Opus, whose rate is the decoder's;
                // for a WAV the rate comes from its header.
                var (channels, rate) = s.OpusBitrate > 0
                    ? (MakeoverDuel.Desktop.Audio.OggOpus.DecodeAll(File.OpenRead(file)), MakeoverDuel.Desktop.Audio.OggOpus.Rate)
                    : WavReader.Read(File.ReadAllBytes(file));
                return new Sheet(s, channels, rate, Loudness.Measure(channels, rate, s.Loop));
            })
            .ToList();

        var effects = clips.Where(c => !c.Job.Music).ToList();
        int rowHeight = WaveHeight + SpectrumHeight + RowGap;
        // The extra 20 pixels are the 10-pixel margins above the first row and below the last.
        using (var surface = SKSurface.Create(new SKImageInfo(Width, 20 + effects.Count * rowHeight)))
        {
            surface.Canvas.Clear(new SKColor(0x1E, 0x1A, 0x24));
            for (int i = 0; i < effects.Count; i++)
            {
                var c = effects[i];
                var text = Figures(c.Job.Name, c, c.Channels[0].Length);
                DrawClip(surface.Canvas, typeface, text, c.Job.Loop, c.Channels, c.Rate, 10 + i * rowHeight, Width, WaveHeight, SpectrumHeight);
            }
            Save(surface, Path.Combine(dir, "Sounds_Effects.png"));
        }

        foreach (var tune in clips.Where(c => c.Job.Music))
        {
            // Eight bars a row, so each section of the tune sits on a line of its own.
            const int tuneWidth = 2400, barsPerRow = 8, row = 160 + 220 + RowGap;
            int frames = tune.Channels[0].Length;
            // At 48000 Hz a row would hold 8 bars × 2 s × 48000 = 768000 frames.
            int rowSamples = (int)Math.Round(barsPerRow * BarSeconds * tune.Rate);
            // Rounds up so that a last, partly filled row is still drawn: 2.5 rows of frames give
            // 3.
            int rows = (frames + rowSamples - 1) / rowSamples;
            using var surface = SKSurface.Create(new SKImageInfo(tuneWidth, 20 + rows * row));
            surface.Canvas.Clear(new SKColor(0x1E, 0x1A, 0x24));
            for (int r = 0; r < rows; r++)
            {
                int from = r * rowSamples, to = Math.Min(frames, (r + 1) * rowSamples);
                var part = tune.Channels.Select(c => c[from..to]).ToArray();
                int firstBar = r * barsPerRow + 1;
                // Picks the last listed section that begins at or before the row's first bar,
                // which depends on Theme.Structure being listed in bar order.
                var section = Theme.Structure.LastOrDefault(p => p.FirstBar <= firstBar).Name;
                var bars = $"{tune.Job.Name} {firstBar}-{firstBar + barsPerRow - 1}";
                // The first row gives the whole tune's figures; the others how loud their own bars are. The section's
                // name has a line of its own, as long names do not fit beside the bars.
                string[] text = r == 0 ? Figures(bars, tune, frames) : [bars, .. PartFigures(part, tune.Rate)];
                // The section goes in at index 1, which DrawClip paints in the plain ink; the
                // lines pushed down to index 2 and beyond take the figures' colour.
                if (section is not null) text = [text[0], section, .. text[1..]];
                DrawClip(surface.Canvas, typeface, text, false, part, tune.Rate, 10 + r * row, tuneWidth, 160, 220, BarSeconds, firstBar: r * barsPerRow + 1);
            }
            Save(surface, Path.Combine(dir, "Sounds_Theme.png"));
        }

        Console.WriteLine($"{"clip",-11} {"role",-12} {"target",6} {"level",6} {"I",6} {"S max",6} {"M max",6} {"TP",6}  seam");
        foreach (var c in clips)
        {
            var m = c.Loudness;
            // The worst channel counts, since a click on one side alone is still heard. One-shots
            // have no seam and leave the column blank.
            double seam = c.Job.Loop ? c.Channels.Max(x => Measure(x, true).SeamStep) : 0;
            Console.WriteLine($"{c.Job.Name,-11} {c.Job.Role,-12} {RoleLevels.Target(c.Job.Role),6:0.0} {RoleLevels.LevelOf(m, c.Job.Loop),6:0.0}" +
                $" {m.Integrated,6:0.0} {m.ShortTermMax,6:0.0} {m.MomentaryMax,6:0.0} {m.TruePeak,6:0.00}" +
                (c.Job.Loop ? $"  {seam:0.0000}" : ""));
        }
    }

    sealed record Sheet(SoundJob Job, float[][] Channels, int Rate, Loudness.Reading Loudness);

    /// <summary>The label beside a clip: its name, length, role and what the meter reads.</summary>
    static string[] Figures(string title, Sheet c, int frames)
    {
        var m = c.Loudness;
        return
        [
            title,
            $"{frames / (double)c.Rate:0.00} s{(c.Job.Loop ? "  loop" : "")}  {c.Rate / 1000.0:0.#} kHz {(c.Channels.Length == 2 ? "stereo" : "mono")}",
            $"{c.Job.Role} {RoleLevels.Target(c.Job.Role):0} {(c.Job.Loop ? "LUFS I" : "LUFS M")}",
            $"I {Lu(m.Integrated)}  S {Lu(m.ShortTermMax)}",
            $"M {Lu(m.MomentaryMax)}  TP {m.TruePeak:0.0}",
        ];
    }

    /// <summary>
    /// Measured as a one-shot because a row is an excerpt: its end does not run on into its own
    /// beginning, as a loop's does.
    /// </summary>
    static string[] PartFigures(float[][] part, int rate)
    {
        var m = Loudness.Measure(part, rate, loop: false);
        return ["these bars", $"S {Lu(m.ShortTermMax)}  M {Lu(m.MomentaryMax)}", $"TP {m.TruePeak:0.0}"];
    }

    /// <summary>
    /// Negative infinity gets a short text of its own, and the invariant culture keeps the decimal
    /// point the same on every machine.
    /// </summary>
    static string Lu(double lufs) => double.IsNegativeInfinity(lufs) ? "-inf" : lufs.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    /// <param name="SeamStep">For a loop, the step from its last sample to its first.</param>
    /// <param name="BesideSeam">The largest step within half a millisecond either side of the seam.</param>
    public readonly record struct Levels(double PeakDb, double Mean, double SeamStep, double BesideSeam);

    /// <summary>
    /// The seam step means little alone: compare it with BesideSeam. A step far above its
    /// neighbours is a click, while one of similar size is just the slope of the wave.
    /// </summary>
    public static Levels Measure(float[] x, bool loop)
    {
        double peak = 0, sum = 0;
        foreach (var s in x)
        {
            peak = Math.Max(peak, Math.Abs(s));
            sum += s;
        }
        double seam = 0, beside = 0;
        // The length test keeps the two stretches beside the seam from overlapping and their
        // indices inside the buffer. Shorter clips and one-shots report zero for both steps.
        if (loop && x.Length > 2 * Around)
        {
            seam = Math.Abs(x[0] - x[^1]);
            // Starts at 1 so that only steps within each side are compared, x[1] - x[0] and x[^1]
            // - x[^2] first; the step across the seam is left out.
            for (int i = 1; i < Around; i++)
                beside = Math.Max(beside, Math.Max(Math.Abs(x[i] - x[i - 1]), Math.Abs(x[^i] - x[^(i + 1)])));
        }
        // The tiny addend keeps the logarithm finite, so silence reads -240 dB. An empty buffer
        // gets the same peak and a mean of 0.
        return new Levels(20 * Math.Log10(peak + 1e-12), sum / Math.Max(1, x.Length), seam, beside);
    }

    /// <summary>
    /// Half a millisecond counted in samples at SoundJob.SampleRate.
    /// </summary>
    const int Around = SoundJob.SampleRate / 2000;

    static void DrawClip(SKCanvas canvas, SKTypeface typeface, string[] text, bool loop, float[][] channels, int rate, int top, int width, int waveHeight,
        int spectrumHeight, double barSeconds = 0, int firstBar = 1)
    {
        var x = channels[0];
        double seconds = x.Length / (double)rate;
        using var font = new SKFont(typeface, 20);
        using var small = new SKFont(typeface, 14);
        using var ink = new SKPaint { Color = new SKColor(0xF2, 0xE6, 0xEE), IsAntialias = true };
        using var figures = new SKPaint { Color = new SKColor(0xFF, 0xD1, 0x9A), IsAntialias = true };
        canvas.DrawText(text[0], 10, top + 24, SKTextAlign.Left, font, ink);
        for (int line = 1; line < text.Length; line++)
            canvas.DrawText(text[line], 10, top + 26 + 18 * line, SKTextAlign.Left, small, line >= 2 ? figures : ink);

        // Only a loop drawn without bar lines gets the panel. On a 1600-pixel page it moves the
        // right edge of the wave from 1590 to 1420.
        bool seamPanel = loop && barSeconds == 0;
        int left = LabelWidth, right = width - 10 - (seamPanel ? SeamWidth + 10 : 0);
        // Stereo: left channel above, right below.
        for (int c = 0; c < channels.Length; c++)
        {
            float h = waveHeight / (float)channels.Length;
            DrawWave(canvas, channels[c], new SKRect(left, top + c * h, right, top + (c + 1) * h));
        }
        // The spectrogram shows one picture for both channels, so they are averaged first: 0.6 on
        // the left and 0.2 on the right become 0.4.
        var mid = channels.Length == 1 ? x : Enumerable.Range(0, x.Length).Select(i => channels.Average(c => c[i])).ToArray();
        DrawSpectrogram(canvas, mid, rate, new SKRectI(left, top + waveHeight, right, top + waveHeight + spectrumHeight));
        if (barSeconds > 0)
        {
            using var bar = new SKPaint { Color = new SKColor(255, 255, 255, 70), StrokeWidth = 1 };
            for (int b = 0; b * barSeconds < seconds; b++)
            {
                // Bars are placed by their share of the row's time, as a short last row is
                // stretched to full width. In a full 16 s row, 2160 pixels wide, they stand 270
                // pixels apart.
                float px = left + (float)(b * barSeconds / seconds) * (right - left);
                canvas.DrawLine(px, top, px, top + waveHeight + spectrumHeight, bar);
                canvas.DrawText($"{b + firstBar}", px + 3, top + 14, SKTextAlign.Left, small, ink);
            }
        }
        if (seamPanel)
        {
            // The last and the first 8 ms side by side: a click shows as a step in the middle.
            int half = rate / 125;
            // Filled from the first channel only. The clip's last sample lands at half - 1 and its
            // first at half, so the join falls on the centre line; the loop must hold at least
            // half samples.
            var seam = new float[2 * half];
            for (int i = 0; i < half; i++) { seam[i] = x[x.Length - half + i]; seam[half + i] = x[i]; }
            var box = new SKRect(right + 10, top, width - 10, top + waveHeight + spectrumHeight);
            using var frame = new SKPaint { Color = new SKColor(0x2C, 0x26, 0x34) };
            canvas.DrawRect(box, frame);
            DrawLineWave(canvas, seam, box);
            using var centre = new SKPaint { Color = new SKColor(255, 120, 120, 140), StrokeWidth = 1 };
            canvas.DrawLine(box.MidX, box.Top, box.MidX, box.Bottom, centre);
        }
    }

    static void DrawWave(SKCanvas canvas, float[] x, SKRect box)
    {
        using var back = new SKPaint { Color = new SKColor(0x2C, 0x26, 0x34) };
        using var line = new SKPaint { Color = new SKColor(0xA8, 0x4E, 0x7A), StrokeWidth = 1 };
        using var loud = new SKPaint { Color = new SKColor(0xFF, 0xE0, 0xEE), StrokeWidth = 1 };
        using var limit = new SKPaint { Color = new SKColor(255, 80, 80, 90), StrokeWidth = 1 };
        canvas.DrawRect(box, back);
        int columns = (int)box.Width;
        float mid = box.MidY, scale = box.Height / 2;
        for (int c = 0; c < columns; c++)
        {
            // The product is taken as long because it can pass the range of int: column 2000 of
            // two million samples is 4 billion. Taking at least one sample keeps columns filled
            // when the clip has fewer samples than pixels.
            int a = (int)((long)c * x.Length / columns), b = Math.Max(a + 1, (int)((long)(c + 1) * x.Length / columns));
            float lo = 0, hi = 0;
            for (int i = a; i < b && i < x.Length; i++) { lo = Math.Min(lo, x[i]); hi = Math.Max(hi, x[i]); }
            // Both extremes start from zero, so the stroke always reaches the middle line; the
            // extra pixel keeps silence visible.
            canvas.DrawLine(box.Left + c, mid - hi * scale, box.Left + c, mid - lo * scale + 1, line);
            double sum = 0;
            for (int i = a; i < b && i < x.Length; i++) sum += x[i] * x[i];
            float rms = (float)Math.Sqrt(sum / Math.Max(1, b - a));
            canvas.DrawLine(box.Left + c, mid - rms * scale, box.Left + c, mid + rms * scale + 1, loud);
        }
        // -1 dBFS marks.
        float l1 = scale * (float)Math.Pow(10, -1 / 20.0);
        // The marks stand at 0.891 of the half height, so a column reaching past them peaks above
        // -1 dBFS.
        canvas.DrawLine(box.Left, mid - l1, box.Right, mid - l1, limit);
        canvas.DrawLine(box.Left, mid + l1, box.Right, mid + l1, limit);
    }

    static void DrawLineWave(SKCanvas canvas, float[] x, SKRect box)
    {
        using var line = new SKPaint { Color = new SKColor(0xF7, 0x9A, 0xC0), StrokeWidth = 1.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        // The panel is scaled to its own peak so that a quiet seam can be read too, which means
        // heights cannot be compared between clips. The floor prevents a division by zero on
        // silence.
        float peak = Math.Max(1e-4f, x.Max(Math.Abs));
        var points = new SKPoint[x.Length];
        for (int i = 0; i < x.Length; i++)
            points[i] = new SKPoint(box.Left + i * box.Width / (x.Length - 1), box.MidY - x[i] / peak * box.Height * 0.45f);
        canvas.DrawPoints(SKPointMode.Polygon, points, line);
    }

    /// <summary>Short-time spectrum on a log frequency axis (40 Hz to 18 kHz), 75 dB below the clip's loudest bin.</summary>
    static void DrawSpectrogram(SKCanvas canvas, float[] x, int rate, SKRectI box)
    {
        // Must stay a power of two, as Fft requires.
        const int size = 2048;
        const double range = 75;
        int columns = box.Width, rows = box.Height;
        var window = Enumerable.Range(0, size).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size)).ToArray();
        var levels = new double[columns * rows];
        // Columns can run in parallel without a lock: each has its own bins and writes only the
        // cells of its own column in levels.
        Parallel.For(0, columns, c =>
        {
            var bins = new Complex[size];
            int centre = (int)((long)c * x.Length / columns);
            for (int i = 0; i < size; i++)
            {
                int at = centre - size / 2 + i;
                // The window is centred on the column, so near the clip's ends it reaches outside
                // the samples; those places count as silence.
                bins[i] = at >= 0 && at < x.Length ? x[at] * window[i] : 0;
            }
            Fft(bins);
            for (int r = 0; r < rows; r++)
            {
                // Each row takes the strongest bin of its band, so high rows do not miss narrow tones.
                double hzHigh = 40 * Math.Pow(18000 / 40.0, 1 - (r - 0.5) / (rows - 1));
                // Row 0 is centred on 18 kHz and the last row on 40 Hz. Half a row either way
                // makes neighbouring bands meet without a gap.
                double hzLow = 40 * Math.Pow(18000 / 40.0, 1 - (r + 0.5) / (rows - 1));
                // Frequency becomes a bin number: at 48000 Hz, 1000 Hz falls at 42.7, so bin 42.
                // Clamping skips bin 0, the constant offset, and the mirrored upper half.
                int lo = Math.Clamp((int)(hzLow * size / rate), 1, size / 2 - 1);
                // Never below lo, so low rows narrower than one bin still read one.
                int hi = Math.Clamp((int)Math.Ceiling(hzHigh * size / rate), lo, size / 2 - 1);
                double m = 0;
                for (int k = lo; k <= hi; k++) m = Math.Max(m, bins[k].Magnitude);
                levels[r * columns + c] = 20 * Math.Log10(m + 1e-9);
            }
        });
        double top = levels.Max();
        // The loudest bin maps to 1 and anything 75 dB or more below it to 0; 30 dB below gives 45
        // / 75 = 0.6.
        var pixels = levels.Select(db => Heat(Math.Clamp((db - top + range) / range, 0, 1))).ToArray();
        using var bitmap = new SKBitmap(columns, rows);
        bitmap.Pixels = pixels;
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, box.Left, box.Top, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    static SKColor Heat(double v)
    {
        // Dark violet through magenta and orange to pale yellow.
        double r = Math.Clamp(1.6 * v, 0, 1), g = Math.Clamp(1.6 * v - 0.6, 0, 1), b = Math.Clamp(0.25 + 0.9 * v - 1.2 * Math.Max(0, v - 0.55), 0, 1);
        // Blue is dimmed further at low levels so quiet areas stay dark: 0 gives (0, 0, 19), 0.5
        // gives (204, 51, 116) and 1 gives (255, 255, 155).
        return new SKColor((byte)(r * 255), (byte)(g * 255), (byte)(b * 255 * (0.3 + 0.7 * v)));
    }

    /// <summary>
    /// In-place radix-2 transform; the length must be a power of two. The result is not scaled by
    /// the length, which does not matter to a caller that compares bins only with each other.
    /// </summary>
    static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Puts the samples in bit-reversed order, which the merging below expects. Here j counts
        // with its bits mirrored: for n = 8, index 1 (001) trades with 4 (100). Testing i < j
        // swaps each pair once, not back again.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Merges neighbouring transforms of half the length into one of len, doubling until the
        // whole array is covered; u turns by w at each step to give the factor for the odd half.
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var u = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var even = a[i + k];
                    var odd = a[i + k + len / 2] * u;
                    a[i + k] = even + odd;
                    a[i + k + len / 2] = even - odd;
                    u *= w;
                }
            }
        }
    }

    static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}

/// <summary>Reads back the 16-bit WAV that <see cref="WavWriter"/> writes: one buffer a channel, and the rate.</summary>
public static class WavReader
{
    public static (float[][] Channels, int Rate) Read(byte[] wav)
    {
        // Chunks begin after the 12-byte RIFF header. The defaults hold only until a format chunk
        // is read, which must come before the data because reading ends there.
        int at = 12, channels = 1, rate = SoundJob.SampleRate;
        while (at + 8 <= wav.Length)
        {
            int size = BitConverter.ToInt32(wav, at + 4);
            if (wav.AsSpan(at, 4).SequenceEqual("fmt "u8))
            {
                // A chunk's body starts 8 bytes in, after its name and size; the channel count is
                // 2 bytes into the body and the rate 4.
                channels = BitConverter.ToInt16(wav, at + 10);
                rate = BitConverter.ToInt32(wav, at + 12);
            }
            if (wav.AsSpan(at, 4).SequenceEqual("data"u8))
            {
                var x = new float[size / 2];
                // Dividing by 32767 brings the highest sample to exactly 1, while -32768 comes out
                // a hair below -1.
                for (int i = 0; i < x.Length; i++) x[i] = BitConverter.ToInt16(wav, at + 8 + 2 * i) / (float)short.MaxValue;
                return (Signal.Split(x, channels), rate);
            }
            // RIFF chunks are padded to an even length that their size leaves out: a 5-byte body
            // moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
