using System.Numerics;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The letterboxed 9:16 view at any window size, and the pointer's way back from window pixels.</summary>
public class ViewMappingTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the default window: no bars
    [InlineData(1920, 1080, 656, 0, 608, 1080)] // wide: bars left and right
    [InlineData(540, 1400, 0, 220, 540, 960)]   // tall: bars above and below
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    [InlineData(1, 1, 0, 0, 1, 1)]              // a minimised window still maps
    public void The_view_is_the_largest_centred_9_by_16_rectangle(int w, int h, int x, int y, int vw, int vh)
    {
        var view = ViewMapping.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (view.X, view.Y, view.Width, view.Height));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(777, 1999)]
    public void Window_pixels_map_to_the_virtual_screen_and_back(int w, int h)
    {
        var view = ViewMapping.Fit(w, h, new Vector2(1.5f, -2));
        // The view's corners are the virtual screen's corners (origin bottom-left, y up).
        AssertNear(new Vector2(0, Camera.ScreenHeight), view.PixelToVirtual(new Vector2(view.X, view.Y)));
        AssertNear(new Vector2(Camera.ScreenWidth, 0), view.PixelToVirtual(new Vector2(view.X + view.Width, view.Y + view.Height)));
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(123, 1700), new Vector2(1080, 1920) })
            AssertNear(p, view.PixelToVirtual(view.VirtualToPixel(p)));
        // The camera's centre lands in the view's centre.
        AssertNear(new Vector2(view.X + view.Width / 2f, view.Y + view.Height / 2f), view.WorldToPixel(new Vector2(1.5f, -2)));
    }

    [Fact]
    public void A_world_box_is_cut_to_the_view()
    {
        var view = ViewMapping.Fit(1920, 1080);
        var r = view.PixelRectOf(new Bounds(new Vector2(-100, -1), new Vector2(0, 1)));
        Assert.Equal((view.X, view.Width / 2), (r.X, r.Width));
        Assert.InRange(r.Height, view.Height / 10 - 1, view.Height / 10 + 2);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.51f * Camera.ScreenHeight / 540, $"expected {expected}, got {actual}");
}
