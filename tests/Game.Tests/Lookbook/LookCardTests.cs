using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Lookbook;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game.Tests.Lookbook;

/// <summary>A card is the part of the look that shows her whole, in its window's shape, and carries the day it was kept on its band.</summary>
public class LookCardTests
{
    [Fact]
    public void A_card_shows_her_whole_in_its_windows_shape_inside_the_look_and_clear_of_its_mark()
    {
        var part = LookCard.Part;
        Assert.True(part.Left >= 0 && part.Top >= 0 && part.Left + part.Width <= 1 && part.Top + part.Height <= 1, $"{part}");
        // In the look's own pixels the part has the window's shape.
        Assert.Equal(LookCard.Aspect, part.Width * Camera.ViewWidth / (part.Height * Camera.ViewHeight), 3);
        // Her frame at the full view, as fractions of the look from its top left.
        var f = WardrobeCatalogue.FullView;
        (float X, float Y) InLook(float x, float y) => ((f.Position.X + f.Scale * x) / Camera.ViewWidth + 0.5f, 0.5f - (f.Position.Y + f.Scale * y) / Camera.ViewHeight);
        bool Shows((float X, float Y) p) => p.X >= part.Left && p.X <= part.Left + part.Width && p.Y >= part.Top && p.Y <= part.Top + part.Height;
        Assert.True(Shows(InLook(0, 8.05f)), "a top knot");
        Assert.True(Shows(InLook(-1.9f, -1.4f)), "the bag at her side");
        Assert.True(Shows(InLook(1.4f, 1f)), "her free hand");
        Assert.True(Shows(InLook(0.4f, -7.65f)), "her soles");
        Assert.True(Shows(InLook(2.6f, -4f)) && Shows(InLook(-2.6f, -4f)), "the width of a full skirt");
        // The mark and the date in the look's bottom-right corner stay out of the card.
        Assert.True(part.Top + part.Height <= LookCard.MarkTop, $"{part}");
    }

    [Theory]
    [InlineData("look-20270103-174855.png", "3 Jan 2027")]
    [InlineData("look-20261225-000000.png", "25 Dec 2026")]
    [InlineData("look-20271340-120000.png", "")]
    [InlineData("holiday.png", "")]
    [InlineData("look-2027.png", "")]
    public void A_print_carries_the_day_in_its_name_or_nothing(string name, string date) =>
        Assert.Equal(date, LookCard.DateOf(new AlbumEntry(name)));

    [Theory]
    [InlineData(1, "1 look")]
    [InlineData(12, "12 looks")]
    [InlineData(5000, "5,000 looks")]
    public void The_grid_counts_its_looks(int looks, string text) => Assert.Equal(text, LookbookScript.CountOf(looks));

    [Fact]
    public void The_grid_asks_for_the_print_part_and_the_large_view_for_the_whole_look()
    {
        var g = new TestGame();
        g.Album.Add("look-20270103-174855.png");
        g.Open(LookbookScene.Name);
        g.Step();
        var print = g.Engine.FindObjectOfType<LookbookScript>().Cells.Single(c => c.Index == 0);
        Assert.Equal(LookCard.Part, g.Album.Parts[print.Picture!.Sprite.Path]);
        var date = g.Engine.Find("Look_0").Children.ToList().Select(c => c.FindComponent<UIText>()).Single(t => t is not null);
        Assert.Equal("3 Jan 2027", date!.Text);
        // On the band, under the window the look fills.
        var window = print.Thumb.WorldRect;
        Assert.True(date.WorldRect.Max.Y <= window.Min.Y, $"{date.WorldRect} over {window}");

        g.Tap("Look_0");
        g.Step();
        var large = g.Album.Loaded.Single(p => p.Sprite.Width == LookbookScript.LargeWidth);
        Assert.Equal(AlbumPart.Whole, g.Album.Parts[large.Sprite.Path]);
    }
}
