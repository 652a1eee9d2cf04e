using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// A picture read from disk by the window or the album: only a regular file within <see cref="MaxBytes"/> is opened
/// (a FIFO would hang the open, a device never ends), then decoded.
/// </summary>
public static class PictureFile
{
    /// <summary>No picture of the game comes near this; a file larger is not opened.</summary>
    public const long MaxBytes = 256L << 20;

    public static PngDecoder.Image? Decode(string path, int maxWidth = PngDecoder.MaxSide, int maxHeight = PngDecoder.MaxSide, byte[]? into = null)
    {
        using var file = RegularFile.OpenRead(path, MaxBytes);
        return PngDecoder.Decode(file, maxWidth, maxHeight, into);
    }

    /// <summary>The same into pixels outside the collector's heap, the caller's to dispose.</summary>
    public static (PngDecoder.Size Size, NativePixels Pixels)? DecodeNative(string path, int maxWidth = PngDecoder.MaxSide, int maxHeight = PngDecoder.MaxSide)
    {
        using var file = RegularFile.OpenRead(path, MaxBytes);
        return PngDecoder.DecodeNative(file, maxWidth, maxHeight);
    }
}
