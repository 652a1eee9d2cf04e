namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The spa tools. The five that loop are built so their last sample flows into the first: noise beds are
/// periodic and filtered over two laps, every event (drop, stroke, squeak) wraps around the end.
/// </summary>
public static class SpaSounds
{
    const double TwoPi = 2 * Math.PI;

    /// <summary>
    /// Running water: a splashing spray and a patter of tiny droplets, four seconds long so that the ear does not
    /// catch the repeat.
    /// </summary>
    public static float[] Shower()
    {
        const double seconds = 4;
        var noise = new Noise("Shower");
        int n = Signal.Samples(seconds);
        var cut = Biquad.HighPass(300, 0.7);
        var top = Biquad.LowPass(6500, 0.7);
        var top2 = Biquad.LowPass(9000, 0.6);
        var body = Biquad.BandPass(2000, 0.6);
        var y = Signal.Looped(noise.WhiteBuffer(n), x => top2.Process(top.Process(cut.Process(x))) * 0.5f + body.Process(x) * 0.6f);

        // The spray splashes: a fast random flutter on top of a few slow wobbles. Both are periodic in the
        // loop (the flutter is filtered as a loop, the wobbles have whole cycles), so the seam stays closed.
        var splash = new OnePole(45);
        var flutter = Signal.Looped(noise.WhiteBuffer(n), splash.LowPass);
        float flutterRms = (float)Signal.Rms(flutter);
        for (int i = 0; i < n; i++)
        {
            double u = i / (double)n;
            double slow = 0.85 + 0.08 * Math.Sin(TwoPi * 5 * u + 0.5) + 0.05 * Math.Sin(TwoPi * 13 * u + 1.3);
            double fast = 0.6 + 0.4 * Math.Min(2.5, Math.Abs(flutter[i]) / flutterRms);
            y[i] *= (float)(slow * fast);
        }

        // Under the spray, droplets you can pick out: bubbles whose pitch jumps up as they ring, each its own size,
        // the spray a little quieter around them.
        Signal.Scale(y, 0.5f);
        for (int k = 0; k < 28 * seconds; k++)
        {
            double hz = noise.Range(1300, 3600);
            var drop = Voices.Glide(hz, hz * noise.Range(1.4, 1.9), noise.Range(0.006, 0.012), noise.Range(0.01, 0.022), 0.07, attack: 0.0004);
            Signal.Add(y, drop, noise.Below(n), (float)noise.Range(0.25, 0.7), wrap: true);
        }
        // Drops hitting the tiles: short bright splats.
        for (int k = 0; k < 8 * seconds; k++)
        {
            var splat = new float[Signal.Samples(0.03)];
            var band = Biquad.BandPass(noise.Range(2200, 4200), 1.2);
            for (int i = 0; i < splat.Length; i++) splat[i] = band.Process(noise.White()) * Envelope.Strike(i / (double)Signal.Rate, 0.0003, 0.004);
            Signal.Add(y, splat, noise.Below(n), (float)noise.Range(0.3, 0.7), wrap: true);
        }
        // A few heavier drops lower down.
        for (int k = 0; k < 20 * seconds; k++)
        {
            double hz = noise.Range(500, 1000);
            var drop = Voices.Glide(hz * 0.85, hz * 1.25, 0.012, noise.Range(0.008, 0.015), 0.06, attack: 0.0008);
            Signal.Add(y, drop, noise.Below(n), (float)noise.Range(0.05, 0.14), wrap: true);
        }
        return y;
    }

    /// <summary>A towel rubbing: four soft strokes to and fro, with the grain of terry cloth.</summary>
    public static float[] Towel()
    {
        var noise = new Noise("Towel");
        int n = Signal.Samples(2.0);
        var y = new float[n];
        for (int k = 0; k < 4; k++)
        {
            bool forth = k % 2 == 0;
            var stroke = Stroke(noise, 0.62, forth ? 650 : 1250, forth ? 1250 : 750, q: 0.9, grainHz: 55, peakAt: forth ? 0.4 : 0.5);
            var soft = Biquad.LowPass(3200, 0.7);
            Signal.Through(stroke, soft.Process);
            Signal.Add(y, stroke, Signal.Samples(k * 0.5 + noise.Range(-0.02, 0.02)), forth ? 1f : 0.85f, wrap: true);
        }
        return y;
    }

    /// <summary>A brush working the face pack in: quick bristly strokes and a hint of wet paste.</summary>
    public static float[] GreenBrush()
    {
        var noise = new Noise("GreenBrush");
        int n = Signal.Samples(1.6);
        var y = new float[n];
        for (int k = 0; k < 4; k++)
        {
            bool forth = k % 2 == 0;
            var bristles = Stroke(noise, 0.44, forth ? 3200 : 5600, forth ? 5600 : 3600, q: 0.8, grainHz: 160, peakAt: 0.3);
            var paste = Stroke(noise, 0.44, 450, 650, q: 1.2, grainHz: 25, peakAt: 0.35);
            int at = Signal.Samples(k * 0.4 + noise.Range(-0.015, 0.015));
            Signal.Add(y, bristles, at, forth ? 0.8f : 0.7f, wrap: true);
            Signal.Add(y, paste, at, 0.35f, wrap: true);
            // Single bristles flicking free.
            for (int f = 0; f < 26; f++)
            {
                var tick = Voices.Glide(noise.Range(5000, 9000), 4000, 0.002, 0.0015, 0.01, attack: 0.0003);
                Signal.Add(y, tick, at + Signal.Samples(noise.Range(0.03, 0.4)), (float)noise.Range(0.03, 0.09), wrap: true);
            }
        }
        return y;
    }

    /// <summary>The pimple remover: tiny rubber squeaks and little pops over a faint rub.</summary>
    public static float[] Pimple()
    {
        var noise = new Noise("Pimple");
        int n = Signal.Samples(1.2);
        var y = new float[n];
        for (int k = 0; k < 2; k++)
        {
            var rub = Stroke(noise, 0.62, k == 0 ? 1400 : 2200, k == 0 ? 2200 : 1500, q: 1.1, grainHz: 70, peakAt: 0.5);
            Signal.Add(y, rub, Signal.Samples(k * 0.6), 0.3f, wrap: true);
        }
        (double At, double From, double To)[] squeaks = [(0.04, 1750, 2450), (0.34, 2300, 1900), (0.64, 1850, 2600), (0.94, 2400, 2000)];
        foreach (var (at, from, to) in squeaks)
            Signal.Add(y, Squeak(from, to, 0.13), Signal.Samples(at), 0.42f, wrap: true);
        foreach (var at in new[] { 0.22, 0.82 })
        {
            var pop = Voices.Glide(480, 1500, 0.007, 0.018, 0.07, attack: 0.0006, harmonic: 0.2);
            Signal.Add(y, pop, Signal.Samples(at), 0.8f, wrap: true);
        }
        return y;
    }

    static float[] Squeak(double fromHz, double toHz, double length)
    {
        int n = Signal.Samples(length);
        var y = new float[n];
        var phase = new Phasor(0);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double u = t / length;
            double hz = fromHz * Math.Pow(toHz / fromHz, u) * (1 + 0.035 * Math.Sin(TwoPi * 38 * t));
            double p = phase.Next(hz);
            y[i] = (float)((Wave.Sine(p) + 0.3 * Wave.Sine(2 * p % 1) + 0.1 * Wave.Sine(3 * p % 1)) * Envelope.Swell(t, length, 0.3));
        }
        return y;
    }

    /// <summary>
    /// One rubbing stroke: noise through a band sweeping from one colour to another, made grainy by a slow
    /// random flutter, swelling in and out.
    /// </summary>
    static float[] Stroke(Noise noise, double length, double fromHz, double toHz, double q, double grainHz, double peakAt)
    {
        int n = Signal.Samples(length);
        var y = new float[n];
        var band = new Biquad();
        var grain = new OnePole(grainHz);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            band.SetBandPass(fromHz * Math.Pow(toHz / fromHz, t / length), q);
            double texture = 0.55 + Math.Min(1.2, Math.Abs(grain.LowPass(noise.White())) * 10);
            y[i] = (float)(band.Process(noise.White()) * texture * Envelope.Swell(t, length, peakAt));
        }
        return y;
    }

    /// <summary>A small clock, looping: tick and tock, twice a second; its little room rings on across the seam.</summary>
    public static float[] Clock()
    {
        var noise = new Noise("Clock");
        var y = new float[Signal.Samples(2.0)];
        for (int k = 0; k < 4; k++)
            Signal.Add(y, Tick(noise, tock: k % 2 == 1), Signal.Samples(0.02 + k * 0.5), k % 2 == 1 ? 0.85f : 1f, wrap: true);
        var room = new Reverb(room: 0.3, damp: 0.5, size: 0.35, preDelaySeconds: 0.004);
        var wet = Signal.Looped(y, room.Process);
        for (int i = 0; i < y.Length; i++) y[i] += wet[i] * 0.25f;
        return y;
    }

    static float[] Tick(Noise noise, bool tock)
    {
        int n = Signal.Samples(0.2);
        var y = new float[n];
        double[] modes = tock ? [1650, 2900, 4300] : [2100, 3650, 5250];
        // Rings a little: a bare snap is all peak, and set to its loudness it would have to be crushed.
        double[] taus = [0.05, 0.025, 0.012];
        double[] levels = [0.6, 0.4, 0.25];
        double bodyHz = tock ? 700 : 880;
        var snap = Biquad.HighPass(2500, 0.7);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double v = snap.Process(noise.White()) * Envelope.Strike(t, 0.0002, 0.0015) * 0.5;
            for (int m = 0; m < modes.Length; m++) v += levels[m] * Math.Sin(TwoPi * modes[m] * t) * Envelope.Strike(t, 0.0003, taus[m]);
            v += 0.3 * Math.Sin(TwoPi * bodyHz * t) * Envelope.Strike(t, 0.0005, 0.06);
            y[i] = (float)v;
        }
        return y;
    }
}
