namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Pictures made in code, as premultiplied RGBA bytes: the stand-ins for missing art, the desktop's test scenes and the
/// bare-loop benchmark (which so draws exactly the same pixels as the test scene).
/// </summary>
public static class CodePictures
{
    /// <summary>A solid white square.</summary>
    public static byte[] Square(int size)
    {
        var data = new byte[size * size * 4];
        Array.Fill(data, (byte)255);
        return data;
    }

    /// <summary>A disc with a soft edge in the given colour, lit from the top left unless <paramref name="lit"/> is off.</summary>
    public static byte[] Disc(int size, byte r, byte g, byte b, bool lit = true)
    {
        var data = new byte[size * size * 4];
        float radius = size / 2f - 1;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                float light = !lit ? 1f : 1f - 0.25f * Math.Clamp((dx + dy) / (2 * radius) + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                data[i] = (byte)(r * light * a);
                data[i + 1] = (byte)(g * light * a);
                data[i + 2] = (byte)(b * light * a);
                data[i + 3] = (byte)(255 * a);
            }
        return data;
    }
}
