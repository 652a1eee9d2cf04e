namespace MakeoverDuel.Desktop.Window;

/// <summary>A window size that fits the display: one larger than the screen is shrunk to it, its shape kept.</summary>
public static class WindowFit
{
    public static (int Width, int Height) Fit((int Width, int Height) wanted, (int Width, int Height) display)
    {
        if (display.Width < 90 || display.Height < 90) return wanted; // no display size to go by
        if (wanted.Width <= display.Width && wanted.Height <= display.Height) return wanted;
        double k = Math.Min((double)display.Width / wanted.Width, (double)display.Height / wanted.Height);
        return (Math.Max(90, (int)(wanted.Width * k)), Math.Max(90, (int)(wanted.Height * k)));
    }
}
