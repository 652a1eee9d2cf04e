using System.Buffers.Binary;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The window's icon: the window library takes an "Icon.bmp" resource of the executable and silently shows its own
/// icon when the name or the format is wrong.
/// </summary>
public class WindowIconTests
{
    [Fact]
    public void The_executable_carries_a_32_bit_bitmap_with_alpha_under_the_name_the_window_looks_for()
    {
        using var stream = typeof(DesktopRun).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(stream);
        var bmp = new byte[stream.Length];
        stream.ReadExactly(bmp);
        Assert.Equal("BM"u8.ToArray(), bmp[..2]);
        var header = bmp.AsSpan(14);
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]), height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        Assert.Equal((128, 128, 32), (width, height, (int)BinaryPrimitives.ReadInt16LittleEndian(header[14..])));
        Assert.Equal(0xFF000000u, BinaryPrimitives.ReadUInt32LittleEndian(header[52..]));

        int pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        byte AlphaAt(int x, int y) => bmp[pixels + ((height - 1 - y) * width + x) * 4 + 3];
        Assert.Equal(0, AlphaAt(0, 0)); // a rounded tile: the corners are clear
        Assert.Equal(255, AlphaAt(width / 2, height / 2));
    }
}
