namespace MakeoverDuel.Png;

/// <summary>
/// Premultiplied RGBA rows, top first, wherever they are kept (an array, or memory outside the collector's heap), for
/// code that only reads a picture's pixels.
/// </summary>
public readonly record struct PictureView(int Width, int Height, ReadOnlyMemory<byte> Pixels)
{
    public static implicit operator PictureView?(PngDecoder.Image? image) =>
        image is null ? null : new PictureView(image.Width, image.Height, image.Pixels);
}
