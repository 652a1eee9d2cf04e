using System.Numerics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The size each picture is decoded at, from the sizes the window and a saved look draw it at.</summary>
public class DrawnSizesTests
{
    static readonly Sprite Girl = new("Girl/body", 1000, 2000, new Vector2(0.5f), 100);

    [Fact]
    public void A_saved_look_decides_the_size_only_while_it_is_drawn()
    {
        var sizes = new DrawnSizes();
        sizes.Note(Girl.Path, 0.25f); // the window at half size draws her at a quarter
        Assert.Equal((250, 500), sizes.Wanted(Girl));

        sizes.OffScreen = true;
        sizes.Note(Girl.Path, 0.5f); // the look, at its own 1080 x 1920
        sizes.OffScreen = false;
        Assert.Equal((500, 1000), sizes.Wanted(Girl));
        Assert.True(sizes.NeedsLarger(Girl, 250, 500));
        Assert.False(sizes.NeedsSmaller(Girl, 500, 1000));
        Assert.False(sizes.WantsMipmaps(Girl.Path)); // the window has only seen one size
        Assert.Equal(0.25f, sizes.InWindow(Girl.Path)); // what the next visit asks ahead

        sizes.EndOffScreen();
        Assert.Equal((250, 500), sizes.Wanted(Girl));
        Assert.True(sizes.NeedsSmaller(Girl, 500, 1000)); // the look's copy goes back to the window's size
        Assert.False(sizes.NeedsLarger(Girl, 250, 500));
    }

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
