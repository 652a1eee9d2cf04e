using MakeoverDuel.Engine;
using MakeoverDuel.Game.Lookbook;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game.Tests.Lookbook;

/// <summary>
/// The lookbook over an album held in memory: empty, one look, 5,000 looks on a pool of cards decoded only near the
/// view, a broken file among them, the large view, delete asked twice, the way back to the menu and the way to a new look.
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

    /// <summary>
    /// A name that finds nothing counts as not active, so the checks that something is gone depend
    /// on its exact spelling.
    /// </summary>
    static bool Active(TestGame g, string name) => g.Engine.TryFind(name) is not null;

    static IEnumerable<LookCell> InUse(LookbookScript script) => script.Cells.Where(c => c.Index >= 0).OrderBy(c => c.Index);

    [Fact]
    public void An_empty_lookbook_says_how_to_save_a_look()
    {
        var (g, script) = Open(0);
        Assert.Empty(script.Looks);
        Assert.True(Active(g, "Looks_Empty"));
        Assert.False(Active(g, "Looks_New"));
        Assert.Empty(InUse(script));
        Assert.Empty(g.Album.Loaded);
        Assert.Empty(g.ErrorLines);

        g.Tap("Looks_Start"); // and it offers the way to make one
        g.Step(3);
        Assert.Equal(Flow.NextScene.Spa, Flow.GameManager.Instance.scenename);
        Assert.Contains(g.Entries, e => e.Scene == "Loading");
    }

    [Fact]
    public void One_look_shows_as_a_print_then_large_with_back_and_delete_and_back_again()
    {
        var (g, script) = Open(1);
        Assert.False(Active(g, "Looks_Empty"));
        var print = Assert.Single(InUse(script));
        Assert.Equal(print.Picture!.Sprite, print.Thumb.Sprite);
        Assert.Equal((LookbookScript.ThumbWidth, LookbookScript.ThumbHeight), (print.Picture.Sprite.Width, print.Picture.Sprite.Height));
        // The invitation takes the next place, and the row sits in the middle of the window, not at its top.
        var next = LookGrid.CellAt(1, LookGrid.Lead(2, script.Grid.Size.Y));
        Assert.Equal(next, new System.Numerics.Vector2(g.Find("Looks_New").Transform.LocalPosition.X, g.Find("Looks_New").Transform.LocalPosition.Y));
        Assert.Equal(g.Find("Looks_New").Transform.Position.Y, script.Grid.Transform.Position.Y, 2);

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
    public void Five_thousand_looks_open_newest_first_on_a_screenful_of_cards_that_move_on_as_the_grid_scrolls()
    {
        var (few, _) = Open(12);
        int objectsWithFew = few.Engine.Objects.CountObjects();
        var (g, script) = Open(5000);
        Assert.Equal(g.Album.Entries, script.Looks); // the album's order: newest first
        Assert.Equal(objectsWithFew, g.Engine.Objects.CountObjects()); // the scene does not grow with the looks
        int pool = LookGrid.PoolSize(script.Grid.Size.Y);
        Assert.Equal(pool, script.Cells.Count);

        // From the top to the bottom a row at a time, and back to the middle: every card shows the look of its
        // place, named after it, only the rows near the window are decoded, and what scrolled off is let go.
        float[] stops = [0, 0.0003f, 0.0007f, 0.5f, 1, 0.5f];
        foreach (float at in stops)
        {
            script.Grid.VerticalNormalizedPosition = at;
            g.Step(2);
            var used = InUse(script).ToList();
            Assert.All(used, c => Assert.Equal((script.Looks[c.Index], $"Look_{c.Index}"), (c.Entry!, c.Card.Name)));
            Assert.All(used, c => Assert.Equal(c.Picture!.Sprite, c.Thumb.Sprite));
            Assert.All(script.Cells.Except(used), c => Assert.False(c.Card.ActiveSelf, $"an unused card shows at {at}"));
            Assert.Equal(used.Select(c => c.Picture), g.Album.Loaded.OrderBy(p => script.Looks.IndexOf(p.Entry)));
            var window = script.Grid.WorldRect;
            foreach (var c in used)
            {
                var card = c.Card.GetComponent<UIElement>().WorldRect;
                Assert.True(card.Max.Y >= window.Min.Y - LookGrid.RowStep * (LookGrid.RowsAhead + 1) && card.Min.Y <= window.Max.Y + LookGrid.RowStep * (LookGrid.RowsAhead + 1), $"{c.Card.Name} far from the window at {at}");
            }
            // Every card the window touches has its look.
            for (int i = 0; i < script.Looks.Count; i += LookGrid.Columns)
            {
                float y = script.Grid.Content!.Transform.LocalPosition.Y + LookGrid.CellAt(i, LookGrid.Margin).Y + script.Grid.Transform.Position.Y;
                if (y + LookGrid.CardHeight / 2 > window.Min.Y && y - LookGrid.CardHeight / 2 < window.Max.Y)
                    Assert.True(used.Any(c => c.Index == i), $"look {i} at {at}: {y} in {window}; cards {string.Join(",", used.Select(c => c.Index))}");
            }
            if (at == 1) Assert.Contains(used, c => c.Index == 4999);
            Assert.Equal(at == 1, Active(g, "Looks_New")); // the invitation after the last look only when it is near
        }
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void A_look_that_cannot_be_decoded_leaves_the_grid_and_the_rest_close_up()
    {
        var (g, script) = Open(7, 5);
        var before = InUse(script).ToDictionary(c => c.Entry!, c => c.Picture);
        g.Step();
        Assert.Equal(6, script.Looks.Count);
        Assert.DoesNotContain(script.Looks, e => e.Name == "look-0005.png");
        float lead = LookGrid.Lead(7, script.Grid.Size.Y);
        var used = InUse(script).ToList();
        Assert.Equal(script.Looks, used.Select(c => c.Entry!));
        foreach (var c in used)
        {
            Assert.Equal(LookGrid.CellAt(c.Index, lead), new System.Numerics.Vector2(c.Card.Transform.LocalPosition.X, c.Card.Transform.LocalPosition.Y));
            Assert.Equal($"Look_{c.Index}", c.Card.Name);
            Assert.Same(before[c.Entry!], c.Picture); // the looks that moved up kept their pictures
        }
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void The_large_view_turns_to_newer_and_older_looks_with_no_arrow_past_either_end()
    {
        var (g, script) = Open(3);
        g.Tap("Look_1");
        g.Step();
        // (arrow tapped, the look then shown, newer arrow, older arrow)
        var turns = new (string? Tap, int Shown, bool Newer, bool Older)[]
        {
            (null, 1, true, true), ("Look_Newer", 0, false, true), ("Look_Older", 1, true, true), ("Look_Older", 2, true, false),
        };
        foreach (var (tap, shown, newer, older) in turns)
        {
            if (tap is not null) g.Tap(tap);
            g.Step();
            Assert.Equal((script.Looks[shown], newer, older), (script.Shown!, Active(g, "Look_Newer"), Active(g, "Look_Older")));
            var large = Assert.Single(g.Album.Loaded, p => p.Sprite.Width == LookbookScript.LargeWidth); // the one before it let go
            Assert.Equal((script.Looks[shown], large.Sprite), (large.Entry, script.Large.Sprite));
            Assert.Equal($"{shown + 1} / 3", script.LargeDate.Text); // these names carry no date
        }
        g.Tap("Delete");
        g.Tap("Confirm_Delete"); // the look turned to is the one deleted
        Assert.Equal(["look-0002.png", "look-0001.png"], script.Looks.Select(e => e.Name));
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
        Assert.Equal("look-0000.png", Assert.Single(InUse(script)).Entry!.Name);

        g.Tap("Look_0"); // the look that is left moved up to the first place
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
        // Each entry is the state after one press, starting with both the question and the large
        // view open. A press closes only the topmost of them, and the third, with nothing left to
        // close, leaves for the menu.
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
        Assert.Single(script.Looks);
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
        // Taken before the tap, so that the check covers only the way back and not what opening
        // the scene may have added.
        int before = g.Ads.Interstitials;
        g.Tap("Looks_Back");
        g.Step();
        Assert.Equal("MainMenu", g.Scene);
        Assert.DoesNotContain(g.Entries, e => e.Scene == "Loading");
        Assert.Equal(before, g.Ads.Interstitials);
        Assert.Empty(g.Album.Loaded); // every picture let go with the scene
    }
}
