/*
 * Checks the two marks that show the player's choices: the ring on the open category's button and
 * the worn mark on a card in the item strip. The tests wear and replace items through
 * DressupWorld, then read the marks back with Marked and Ringed. A panel has to be open for its
 * worn mark to count, so a test reopens a category before asking about it.
 */
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Teaching;
using static MakeoverDuel.Game.Dressup.WardrobeCatalogue;

namespace MakeoverDuel.Game.Tests.Dressup;

public class SelectionMarkTests
{
    /// <summary>The item whose card carries the open panel's worn mark, or null when none shows.</summary>
    static string? Marked(DressupWorld w, WardrobeCategory c)
    {
        var mark = w.Find(c.PanelName).FindDescendant("Worn_Mark")!;
        if (!mark.ActiveInHierarchy) return null;
        // The mark is a sibling of the cards, not a child of one, so its card is the one at
        // exactly the same local position. Single throws when no card or more than one matches.
        var card = mark.Parent!.Children.Single(k => k.Name.StartsWith("Card_", StringComparison.Ordinal) && k.Transform.LocalPosition == mark.Transform.LocalPosition);
        // A card's first child is the item itself, whose name the tests compare.
        return card.GetChild(0).Name;
    }

    static bool Ringed(DressupWorld w, WardrobeCategory c) => w.Find(c.ButtonName).FindDescendant("Open_Ring")!.ActiveInHierarchy;

    [Fact]
    public void The_open_category_is_ringed_and_the_hint_goes_once_a_panel_opens()
    {
        var w = new DressupWorld();
        // A first visit: the teacher's line stands on the empty strip and says it there, in the hint's place.
        Assert.False(w.Engine.TryFind("Strip_Hint") is { ActiveInHierarchy: true });
        Assert.Equal(w.Find("Items_Strip").Transform.Position.Y, w.Find("Hint_Line").Transform.Position.Y, 3);
        Assert.DoesNotContain(Categories, c => Ringed(w, c));
        // Once that is learned, the strip's own hint says it.
        var later = new DressupWorld(settings: new Dictionary<string, string> { [Lessons.Key(Lessons.Category)] = "done" });
        later.Step();
        Assert.True(later.Find("Strip_Hint").ActiveInHierarchy);
        Assert.False(later.Engine.TryFind("Hint_Line") is { ActiveInHierarchy: true });

        // Two categories in a row, so the ring has to leave the first and not merely appear on the
        // second.
        w.OpenCategory(Bag);
        w.OpenCategory(Mala);
        w.Step();
        Assert.Equal([Mala], Categories.Where(c => Ringed(w, c)));
        Assert.False(w.Engine.TryFind("Strip_Hint") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void The_worn_item_is_marked_across_replacements_panel_switches_and_garments_that_take_it_off()
    {
        var w = new DressupWorld();
        w.OpenCategory(LongDress);
        w.Step();
        Assert.Null(Marked(w, LongDress));

        w.Wear(LongDress, 5);
        w.Step();
        Assert.Equal("LongDress_5", Marked(w, LongDress));
        // Replaces the dress while its panel stays open, so the mark must move without a
        // reopening.
        w.TapItem(LongDress, 9);
        w.Seconds(0.5f);
        Assert.Equal("LongDress_9", Marked(w, LongDress));

        w.Wear(Necklace, 3);
        w.Wear(Necklace, 4);
        w.Step();
        Assert.Equal("Necklace_4", Marked(w, Necklace));
        w.Wear(LongDress, 1);
        w.Seconds(0.5f);
        Assert.Equal("LongDress_1", Marked(w, LongDress));

        // Wearing a Frok takes the long dress off, so the reopened panel must show no mark.
        w.Wear(Frok, 2);
        w.Seconds(0.5f);
        w.OpenCategory(LongDress);
        w.Step();
        Assert.Null(Marked(w, LongDress));

        w.Wear(EyeShades, 6);
        w.Step();
        Assert.Equal("EyeShades_6", Marked(w, EyeShades));
        w.OpenCategory(Lipstick);
        w.Step();
        // Eye shades are worn but no lipstick is, so the mark must not carry over from one make-up
        // panel to the next.
        Assert.Null(Marked(w, Lipstick));
    }
}
