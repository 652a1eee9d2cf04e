using MakeoverDuel.Engine;
using MakeoverDuel.Game.Lookbook;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game.Tests.Lookbook;

/// <summary>
/// The lookbook over an album held in memory: empty, one look, 500 looks decoded only near the view, a broken file
/// among them, the large view, delete asked twice, and the way back to the menu.
/// </summary>
public class LookbookTests
{
    static (TestGame Game, LookbookScript Script) Open(int looks, params int[] broken)
    {
        var g = new TestGame();
        for (int i = 0; i < looks; i++) g.Album.Add($"look-{i:0000}.png");
        foreach (int b in broken) g.Album.Broken.Add($"look-{b:0000}.png");
        g.Open(LookbookScene.Name);
        g.Step();
        return (g, g.Engine.FindObjectOfType<LookbookScript>());
    }

    static bool Active(TestGame g, string name) => g.Engine.TryFind(name) is not null;

    [Fact]
    public void An_empty_lookbook_says_how_to_save_a_look()
    {
        var (g, script) = Open(0);
        Assert.Empty(script.Prints);
        Assert.True(Active(g, "Looks_Empty"));
        Assert.Empty(g.Album.Loaded);
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void One_look_shows_as_a_print_then_large_with_back_and_delete_and_back_again()
    {
        var (g, script) = Open(1);
        Assert.False(Active(g, "Looks_Empty"));
        var print = Assert.Single(script.Prints);
        Assert.Equal(print.Picture!.Sprite, print.Thumb.Sprite);
        Assert.Equal((LookbookScript.ThumbWidth, LookbookScript.ThumbHeight), (print.Picture.Sprite.Width, print.Picture.Sprite.Height));

        g.Tap("Look_0");
        Assert.True(Active(g, "Viewer") && Active(g, "Back") && Active(g, "Delete"));
        Assert.Equal(print.Entry, script.Shown);
        Assert.Equal(print.Thumb.Sprite, script.Large.Sprite); // the print stands in while the whole look decodes
        g.Step();
        var large = g.Album.Loaded.Single(p => p.Sprite.Width == LookbookScript.LargeWidth);
        Assert.Equal(large.Sprite, script.Large.Sprite);

        g.Tap("Back");
        Assert.False(Active(g, "Viewer"));
        Assert.DoesNotContain(large, g.Album.Loaded);
        Assert.Single(g.Album.Entries);
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void Five_hundred_looks_open_newest_first_and_decode_only_the_rows_near_the_view_as_they_scroll()
    {
        var (g, script) = Open(500);
        Assert.Equal(500, script.Prints.Count);
        Assert.Equal(g.Album.Entries.Select(e => e.Name), script.Prints.Select(p => p.Entry.Name)); // the album's order: newest first
        int shownRows = (int)MathF.Ceiling(script.Grid.Size.Y / LookGrid.RowStep) + 1;
        Assert.InRange(g.Album.Loaded.Count, 3, (shownRows + 2 * LookGrid.RowsAhead) * LookGrid.Columns);
        Assert.All(g.Album.Loaded, p => Assert.Contains(p, script.Prints.Take(15).Select(x => x.Picture)));

        script.Grid.VerticalNormalizedPosition = 1;
        g.Step(2);
        Assert.InRange(g.Album.Loaded.Count, 3, (shownRows + 2 * LookGrid.RowsAhead) * LookGrid.Columns);
        Assert.All(g.Album.Loaded, p => Assert.Contains(p, script.Prints.TakeLast(15).Select(x => x.Picture)));
        Assert.True(script.Prints.TakeLast(3).All(p => p.Thumb.Sprite is not null), "the last row shows its looks");
        Assert.True(script.Prints.Take(3).All(p => p.Thumb.Sprite is null && p.Picture is null), "the first row has let its looks go");
        Assert.True(g.Album.Released >= 9);
    }

    [Fact]
    public void A_look_that_cannot_be_decoded_leaves_the_grid_and_the_rest_close_up()
    {
        var (g, script) = Open(7, 1);
        g.Step();
        Assert.Equal(6, script.Prints.Count);
        Assert.DoesNotContain(script.Prints, p => p.Entry.Name == "look-0001.png");
        for (int i = 0; i < script.Prints.Count; i++)
            Assert.Equal(LookGrid.CellAt(i), new System.Numerics.Vector2(script.Prints[i].Cell.Transform.LocalPosition.X, script.Prints[i].Cell.Transform.LocalPosition.Y));
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void Delete_asks_once_more_and_only_the_answer_delete_removes_the_look()
    {
        var (g, script) = Open(2);
        g.Tap("Look_0");
        g.Tap("Delete");
        Assert.True(Active(g, "Confirm"));
        Assert.Equal(2, g.Album.Entries.Count);
        g.Tap("Confirm_Keep");
        Assert.False(Active(g, "Confirm"));
        Assert.True(Active(g, "Viewer"));
        Assert.Equal(2, g.Album.Entries.Count);

        g.Tap("Delete");
        g.Tap("Confirm_Delete");
        Assert.Equal(["look-0000.png"], g.Album.Entries.Select(e => e.Name));
        Assert.False(Active(g, "Viewer"));
        Assert.Equal("look-0000.png", Assert.Single(script.Prints).Entry.Name);

        g.Tap("Look_1"); // the print that is left keeps its name
        g.Tap("Delete");
        g.Tap("Confirm_Delete");
        Assert.Empty(g.Album.Entries);
        Assert.True(Active(g, "Looks_Empty"));
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void The_back_key_steps_back_from_the_question_to_the_look_to_the_grid_to_the_menu()
    {
        var (g, _) = Open(2);
        g.Tap("Look_0");
        g.Tap("Delete");
        var steps = new (bool Confirm, bool Viewer, string Scene)[] { (false, true, "Lookbook"), (false, false, "Lookbook"), (false, false, "MainMenu") };
        foreach (var expected in steps)
        {
            g.Engine.Input.PressBack();
            g.Step(2);
            Assert.Equal(expected, (Active(g, "Confirm"), Active(g, "Viewer"), g.Scene));
        }
        Assert.Equal(2, g.Album.Entries.Count); // backing out of the question keeps the look
    }

    [Fact]
    public void A_look_the_system_will_not_delete_stays_and_the_note_says_so_for_two_seconds()
    {
        var (g, script) = Open(1);
        g.Album.FailDeletes = true;
        g.Tap("Look_0");
        g.Tap("Delete");
        g.Tap("Confirm_Delete");
        Assert.Single(script.Prints);
        Assert.True(Active(g, "Viewer"));
        Assert.Equal("The look could not be deleted", script.NoteText.Text);
        Assert.True(Active(g, "Looks_Note"));
        g.Step((int)(LookbookScript.NoteSeconds * 60) + 1);
        Assert.False(Active(g, "Looks_Note"));
    }

    [Fact]
    public void The_lookbooks_back_button_opens_the_menu_directly_with_no_interstitial()
    {
        var (g, _) = Open(3);
        int before = g.Ads.Interstitials;
        g.Tap("Looks_Back");
        g.Step();
        Assert.Equal("MainMenu", g.Scene);
        Assert.DoesNotContain(g.Entries, e => e.Scene == "Loading");
        Assert.Equal(before, g.Ads.Interstitials);
        Assert.Empty(g.Album.Loaded); // every picture let go with the scene
    }
}
