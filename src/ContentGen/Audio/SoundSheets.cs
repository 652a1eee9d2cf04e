using System.Numerics;
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// Review pages for the sounds, read back from the written WAV files: each clip's waveform, spectrogram, levels,
/// and for a loop the samples on both sides of its seam. The tune gets a page of its own with its bars marked.
/// </summary>
public static class SoundSheets
{
    /// <summary>The tune's bar: four beats at 120 a minute.</summary>
    const double BarSeconds = 2;

    const int Width = 1600, LabelWidth = 230, WaveHeight = 70, SpectrumHeight = 90, SeamWidth = 160, RowGap = 14;

    public static void Write(string dir, IReadOnlyList<SoundJob> sounds, string contentDir)
    {
        Directory.CreateDirectory(dir);
        using var typeface = SKTypeface.FromFile(ContactSheets.FontPath()) ?? SKTypeface.Default;
        var clips = sounds.OrderBy(s => s.Name, StringComparer.Ordinal)
            .Select(s => (s.Name, s.Loop, Samples: WavReader.Read(File.ReadAllBytes(Path.Combine(contentDir, "sounds", s.Name + ".wav")))))
            .ToList();

        var effects = clips.Where(c => c.Name != "Theme").ToList();
        int rowHeight = WaveHeight + SpectrumHeight + RowGap;
        using (var surface = SKSurface.Create(new SKImageInfo(Width, 20 + effects.Count * rowHeight)))
        {
            surface.Canvas.Clear(new SKColor(0x1E, 0x1A, 0x24));
            for (int i = 0; i < effects.Count; i++)
                DrawClip(surface.Canvas, typeface, effects[i].Name, effects[i].Loop, effects[i].Samples, 10 + i * rowHeight, Width, WaveHeight, SpectrumHeight, 0);
            Save(surface, Path.Combine(dir, "Sounds_Effects.png"));
        }

        foreach (var theme in clips.Where(c => c.Name == "Theme"))
        {
            // Eight bars a row, so each section of the tune sits on a line of its own.
            const int themeWidth = 2400, barsPerRow = 8, row = 160 + 220 + RowGap;
            int rowSamples = (int)Math.Round(barsPerRow * BarSeconds * SoundJob.SampleRate);
            int rows = (theme.Samples.Length + rowSamples - 1) / rowSamples;
            using var surface = SKSurface.Create(new SKImageInfo(themeWidth, 20 + rows * row));
            surface.Canvas.Clear(new SKColor(0x1E, 0x1A, 0x24));
            for (int r = 0; r < rows; r++)
            {
                var part = theme.Samples[(r * rowSamples)..Math.Min(theme.Samples.Length, (r + 1) * rowSamples)];
                DrawClip(surface.Canvas, typeface, $"{theme.Name} {r * barsPerRow + 1}-{r * barsPerRow + barsPerRow}", false, part,
                    10 + r * row, themeWidth, 160, 220, BarSeconds, firstBar: r * barsPerRow + 1);
            }
            Save(surface, Path.Combine(dir, "Sounds_Theme.png"));
        }

        foreach (var (name, loop, samples) in clips)
        {
            var m = Measure(samples, loop);
            Console.WriteLine($"{name,-11} {samples.Length / (double)SoundJob.SampleRate,6:0.000} s  peak {m.PeakDb,6:0.00} dBFS" +
                $" (between samples {TruePeakDb(samples, loop),6:0.00})  mean {m.Mean,9:0.000000}" +
                (loop ? $"  seam step {m.SeamStep:0.0000} (beside it up to {m.BesideSeam:0.0000})" : ""));
        }
    }

    /// <param name="SeamStep">For a loop, the step from its last sample to its first.</param>
    /// <param name="BesideSeam">The largest step within half a millisecond either side of the seam.</param>
    public readonly record struct Levels(double PeakDb, double Mean, double SeamStep, double BesideSeam);

    public static Levels Measure(float[] x, bool loop)
    {
        double peak = 0, sum = 0;
        foreach (var s in x)
        {
            peak = Math.Max(peak, Math.Abs(s));
            sum += s;
        }
        double seam = 0, beside = 0;
        if (loop && x.Length > 2 * Around)
        {
            seam = Math.Abs(x[0] - x[^1]);
            for (int i = 1; i < Around; i++)
                beside = Math.Max(beside, Math.Max(Math.Abs(x[i] - x[i - 1]), Math.Abs(x[^i] - x[^(i + 1)])));
        }
        return new Levels(20 * Math.Log10(peak + 1e-12), sum / Math.Max(1, x.Length), seam, beside);
    }

    const int Around = SoundJob.SampleRate / 2000;

    /// <summary>The peak a player's resampler can reach between samples: four times oversampled through a windowed sinc.</summary>
    public static double TruePeakDb(float[] x, bool loop)
    {
        const int taps = 16, over = 4;
        var kernels = new double[over - 1][];
        for (int p = 1; p < over; p++)
        {
            kernels[p - 1] = new double[2 * taps];
            for (int k = 0; k < 2 * taps; k++)
            {
                double t = k - taps + 1 - p / (double)over;
                double window = 0.5 + 0.5 * Math.Cos(Math.PI * t / taps);
                kernels[p - 1][k] = Math.Sin(Math.PI * t) / (Math.PI * t) * window;
            }
        }
        var peaks = new double[x.Length];
        Parallel.For(0, x.Length, i =>
        {
            double peak = Math.Abs(x[i]);
            foreach (var kernel in kernels)
            {
                double v = 0;
                for (int k = 0; k < kernel.Length; k++)
                {
                    int at = i + k - taps + 1;
                    if (loop) at = ((at % x.Length) + x.Length) % x.Length;
                    else if (at < 0 || at >= x.Length) continue;
                    v += x[at] * kernel[k];
                }
                peak = Math.Max(peak, Math.Abs(v));
            }
            peaks[i] = peak;
        });
        return 20 * Math.Log10(peaks.Max() + 1e-12);
    }

    static void DrawClip(SKCanvas canvas, SKTypeface typeface, string name, bool loop, float[] x, int top, int width, int waveHeight,
        int spectrumHeight, double barSeconds = 0, int firstBar = 1)
    {
        var levels = Measure(x, loop);
        double seconds = x.Length / (double)SoundJob.SampleRate;
        using var font = new SKFont(typeface, 20);
        using var small = new SKFont(typeface, 14);
        using var ink = new SKPaint { Color = new SKColor(0xF2, 0xE6, 0xEE), IsAntialias = true };
        canvas.DrawText(name, 10, top + 24, SKTextAlign.Left, font, ink);
        canvas.DrawText($"{seconds:0.00} s{(loop ? "  loop" : "")}", 10, top + 46, SKTextAlign.Left, small, ink);
        canvas.DrawText($"peak {levels.PeakDb:0.0} dBFS", 10, top + 66, SKTextAlign.Left, small, ink);

        bool seamPanel = loop && barSeconds == 0;
        int left = LabelWidth, right = width - 10 - (seamPanel ? SeamWidth + 10 : 0);
        DrawWave(canvas, x, new SKRect(left, top, right, top + waveHeight));
        DrawSpectrogram(canvas, x, new SKRectI(left, top + waveHeight, right, top + waveHeight + spectrumHeight));
        if (barSeconds > 0)
        {
            using var bar = new SKPaint { Color = new SKColor(255, 255, 255, 70), StrokeWidth = 1 };
            for (int b = 0; b * barSeconds < seconds; b++)
            {
                float px = left + (float)(b * barSeconds / seconds) * (right - left);
                canvas.DrawLine(px, top, px, top + waveHeight + spectrumHeight, bar);
                canvas.DrawText($"{b + firstBar}", px + 3, top + 14, SKTextAlign.Left, small, ink);
            }
        }
        if (seamPanel)
        {
            // The last and the first 8 ms side by side: a click shows as a step in the middle.
            int half = SoundJob.SampleRate / 125;
            var seam = new float[2 * half];
            for (int i = 0; i < half; i++) { seam[i] = x[x.Length - half + i]; seam[half + i] = x[i]; }
            var box = new SKRect(right + 10, top, width - 10, top + waveHeight + spectrumHeight);
            using var frame = new SKPaint { Color = new SKColor(0x2C, 0x26, 0x34) };
            canvas.DrawRect(box, frame);
            DrawLineWave(canvas, seam, box);
            using var mid = new SKPaint { Color = new SKColor(255, 120, 120, 140), StrokeWidth = 1 };
            canvas.DrawLine(box.MidX, box.Top, box.MidX, box.Bottom, mid);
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
            int a = (int)((long)c * x.Length / columns), b = Math.Max(a + 1, (int)((long)(c + 1) * x.Length / columns));
            float lo = 0, hi = 0;
            for (int i = a; i < b && i < x.Length; i++) { lo = Math.Min(lo, x[i]); hi = Math.Max(hi, x[i]); }
            canvas.DrawLine(box.Left + c, mid - hi * scale, box.Left + c, mid - lo * scale + 1, line);
            double sum = 0;
            for (int i = a; i < b && i < x.Length; i++) sum += x[i] * x[i];
            float rms = (float)Math.Sqrt(sum / Math.Max(1, b - a));
            canvas.DrawLine(box.Left + c, mid - rms * scale, box.Left + c, mid + rms * scale + 1, loud);
        }
        // -1 dBFS marks.
        float l1 = scale * (float)Math.Pow(10, -1 / 20.0);
        canvas.DrawLine(box.Left, mid - l1, box.Right, mid - l1, limit);
        canvas.DrawLine(box.Left, mid + l1, box.Right, mid + l1, limit);
    }

    static void DrawLineWave(SKCanvas canvas, float[] x, SKRect box)
    {
        using var line = new SKPaint { Color = new SKColor(0xF7, 0x9A, 0xC0), StrokeWidth = 1.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        float peak = Math.Max(1e-4f, x.Max(Math.Abs));
        var points = new SKPoint[x.Length];
        for (int i = 0; i < x.Length; i++)
            points[i] = new SKPoint(box.Left + i * box.Width / (x.Length - 1), box.MidY - x[i] / peak * box.Height * 0.45f);
        canvas.DrawPoints(SKPointMode.Polygon, points, line);
    }

    /// <summary>Short-time spectrum on a log frequency axis (40 Hz to 18 kHz), 75 dB below the clip's loudest bin.</summary>
    static void DrawSpectrogram(SKCanvas canvas, float[] x, SKRectI box)
    {
        const int size = 2048;
        const double range = 75;
        int columns = box.Width, rows = box.Height;
        var window = Enumerable.Range(0, size).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size)).ToArray();
        var levels = new double[columns * rows];
        Parallel.For(0, columns, c =>
        {
            var bins = new Complex[size];
            int centre = (int)((long)c * x.Length / columns);
            for (int i = 0; i < size; i++)
            {
                int at = centre - size / 2 + i;
                bins[i] = at >= 0 && at < x.Length ? x[at] * window[i] : 0;
            }
            Fft(bins);
            for (int r = 0; r < rows; r++)
            {
                // Each row takes the strongest bin of its band, so high rows do not miss narrow tones.
                double hzHigh = 40 * Math.Pow(18000 / 40.0, 1 - (r - 0.5) / (rows - 1));
                double hzLow = 40 * Math.Pow(18000 / 40.0, 1 - (r + 0.5) / (rows - 1));
                int lo = Math.Clamp((int)(hzLow * size / SoundJob.SampleRate), 1, size / 2 - 1);
                int hi = Math.Clamp((int)Math.Ceiling(hzHigh * size / SoundJob.SampleRate), lo, size / 2 - 1);
                double m = 0;
                for (int k = lo; k <= hi; k++) m = Math.Max(m, bins[k].Magnitude);
                levels[r * columns + c] = 20 * Math.Log10(m + 1e-9);
            }
        });
        double top = levels.Max();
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
        return new SKColor((byte)(r * 255), (byte)(g * 255), (byte)(b * 255 * (0.3 + 0.7 * v)));
    }

    static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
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

/// <summary>Reads back the 16-bit mono WAV that <see cref="WavWriter"/> writes.</summary>
public static class WavReader
{
    public static float[] Read(byte[] wav)
    {
        int at = 12;
        while (at + 8 <= wav.Length)
        {
            int size = BitConverter.ToInt32(wav, at + 4);
            if (wav.AsSpan(at, 4).SequenceEqual("data"u8))
            {
                var x = new float[size / 2];
                for (int i = 0; i < x.Length; i++) x[i] = BitConverter.ToInt16(wav, at + 8 + 2 * i) / (float)short.MaxValue;
                return x;
            }
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
