using System.Numerics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The size each picture is decoded at, from the sizes the window draws it at.</summary>
public class DrawnSizesTests
{
    static readonly Sprite Girl = new("Girl/body", 1000, 2000, new Vector2(0.5f), 100);

    [Theory]
    // window sizes seen, texture width, needs larger, needs smaller, mipmaps
    [InlineData(new[] { 0.25f }, 250, false, false, false)]
    [InlineData(new[] { 0.25f, 0.1f }, 250, false, false, true)]  // drawn smaller later: kept, with mipmaps
    [InlineData(new[] { 0.25f, 0.28f }, 250, false, false, false)] // a little larger: within the growth allowed
    [InlineData(new[] { 0.25f, 0.5f }, 250, true, false, true)]
    [InlineData(new[] { 2f }, 1000, false, false, false)]         // never above the file's own size
    [InlineData(new[] { 0.1f }, 1000, false, true, false)]        // decoded for a larger window that has shrunk
    public void The_window_keeps_the_largest_size_it_has_drawn(float[] seen, int textureWidth, bool larger, bool smaller, bool mipmaps)
    {
        var sizes = new DrawnSizes();
        foreach (var s in seen) sizes.Note(Girl.Path, s);
        int textureHeight = textureWidth * 2;
        Assert.Equal((larger, smaller, mipmaps),
            (sizes.NeedsLarger(Girl, textureWidth, textureHeight), sizes.NeedsSmaller(Girl, textureWidth, textureHeight), sizes.WantsMipmaps(Girl.Path)));
    }

    [Fact]
    public void A_picture_never_drawn_is_decoded_whole()
    {
        var sizes = new DrawnSizes();
        Assert.Equal((PngDecoder.MaxSide, PngDecoder.MaxSide), sizes.Wanted(Girl));
        Assert.False(sizes.NeedsSmaller(Girl, 1000, 2000));
    }
}
