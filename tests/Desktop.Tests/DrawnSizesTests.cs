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

    [Theory]
    // the sizes drawn, frame by frame ('|' between frames, '-' a frame that does not draw it), texture width, needs
    // larger, needs smaller, mipmaps
    [InlineData("1|0.25|0.25", 1000, false, true, false)]       // a zoom over for two frames: decoded again at the size drawn now
    [InlineData("1|0.25", 1000, false, false, true)]            // the frame after it still counts it, mipmapped
    [InlineData("1|-|-|0.25", 1000, false, false, true)]        // frames that do not draw it forget nothing
    [InlineData("0.25|0.25|1", 250, true, false, true)]         // a zoom begins: larger at once
    [InlineData("0.25 0.5|0.25 0.5|0.25 0.5", 500, false, false, true)] // drawn at two sizes in every frame: both kept
    public void A_zoom_is_forgotten_two_frames_after_it_is_over(string frames, int textureWidth, bool larger, bool smaller, bool mipmaps)
    {
        var sizes = new DrawnSizes();
        foreach (var drawn in frames.Split('|'))
        {
            sizes.NextFrame();
            foreach (var s in drawn.Split(' ')) if (s != "-") sizes.Note(Girl.Path, float.Parse(s, System.Globalization.CultureInfo.InvariantCulture));
        }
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
