using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Scenes;
using static MakeoverDuel.Game.Dressup.WardrobeCatalogue;

namespace MakeoverDuel.Game.Tests.Dressup;

/// <summary>The item strip under the finger: taps between cards, drags both ways, its arrows, and whole cards at rest.</summary>
public class StripTests
{
    static ScrollView View(DressupWorld w, WardrobeCategory category) => w.Find(category.PanelName).GetChild(0).GetComponent<ScrollView>();

    /// <summary>The card as it shows (its picture's box is wider, for the shadow).</summary>
    static Bounds Card(DressupWorld w, int n)
    {
        var box = w.Find($"Card_{n}").GetComponent<UIElement>().WorldRect;
        var half = new Vector2(MainScene.CardFace / 2);
        return new Bounds(box.Center - half, box.Center + half);
    }

    /// <summary>The numbers of the cards the window shows, each wholly inside it; fails on a card the window cuts.</summary>
    static List<int> WholeCardsInView(DressupWorld w, WardrobeCategory category)
    {
        var window = View(w, category).WorldRect;
        var shown = new List<int>();
        foreach (int n in category.Numbers)
        {
            var card = Card(w, n);
            if (card.Max.X <= window.Min.X + 1e-3f || card.Min.X >= window.Max.X - 1e-3f) continue;
            Assert.True(card.Min.X >= window.Min.X - 1e-4f && card.Max.X <= window.Max.X + 1e-4f && card.Min.Y >= window.Min.Y && card.Max.Y <= window.Max.Y,
                $"{category.Key} card {n} at {card.Min.X:0.###}..{card.Max.X:0.###} is cut by the window {window.Min.X:0.###}..{window.Max.X:0.###}");
            shown.Add(n);
        }
        return shown;
    }

    static void Press(DressupWorld w, Vector2 world, bool down)
    {
        w.Engine.Input.Set(w.ScreenOf(world), down);
        w.Step();
    }

    static string? WornEyes(DressupWorld w) => w.Renderer(EyeShades.PictureOf!).Sprite?.Name;

    [Fact]
    public void Every_strip_opens_on_its_first_cards_whole_and_its_own_scroll_leaves_its_last_cards_whole()
    {
        var w = new DressupWorld();
        foreach (var category in Categories)
        {
            w.OpenCategory(category);
            w.Seconds(0.4f); // popped in, its own scroll not yet begun
            Assert.Equal(Enumerable.Range(1, Math.Min(category.Count, MainScene.CardsInView)), WholeCardsInView(w, category));
            w.Seconds(1.8f);
            Assert.Equal(1f, View(w, category).HorizontalNormalizedPosition);
            Assert.Equal(Enumerable.Range(Math.Max(1, category.Count - MainScene.CardsInView + 1), Math.Min(category.Count, MainScene.CardsInView)),
                WholeCardsInView(w, category));
        }
        // Opened again, it starts from its first cards once more.
        w.OpenCategory(Hair);
        w.Seconds(0.4f);
        Assert.Equal(1, WholeCardsInView(w, Hair)[0]);
    }

    // Where between two neighbouring cards (0 is the first card's centre, 1 the second's) and how high in the window
    // (0 its middle, ±1 its edges) a tap falls, and which of the two it puts on.
    [Theory]
    [InlineData(0.5f - 0.02f, 0f, 0)]
    [InlineData(0.5f + 0.02f, 0f, 1)]
    [InlineData(0.45f, 0.95f, 0)]
    [InlineData(0.55f, -0.95f, 1)]
    [InlineData(0.02f, 0.9f, 0)]
    public void A_tap_between_two_cards_puts_on_the_nearer_one(float along, float up, int which)
    {
        var w = new DressupWorld();
        w.OpenCategory(EyeShades);
        w.Seconds(2.1f);
        var shown = WholeCardsInView(w, EyeShades);
        int first = shown[3];
        var a = Card(w, first).Center;
        var b = Card(w, first + 1).Center;
        var window = View(w, EyeShades).WorldRect;
        var point = new Vector2(a.X + (b.X - a.X) * along, window.Center.Y + up * window.Size.Y / 2);

        Press(w, point, true);
        Press(w, point, false);
        Assert.Equal(EyeShades.ItemName(first + which), WornEyes(w));
    }

    [Fact]
    public void A_tap_in_the_window_s_edge_beside_the_first_card_puts_on_the_first_card()
    {
        var w = new DressupWorld();
        w.OpenCategory(EyeShades);
        w.Seconds(0.4f);
        var window = View(w, EyeShades).WorldRect;
        Press(w, new Vector2(window.Min.X + 0.02f, window.Center.Y), true);
        Press(w, new Vector2(window.Min.X + 0.02f, window.Center.Y), false);
        Assert.Equal(EyeShades.ItemName(1), WornEyes(w));
    }

    [Fact]
    public void The_strip_follows_a_slow_finger_both_ways_from_where_it_went_down_puts_nothing_on_and_settles_on_whole_cards()
    {
        var w = new DressupWorld();
        w.OpenCategory(Necklace);
        w.Seconds(2.1f);
        var view = View(w, Necklace);
        var content = view.Content!.Transform;
        var window = view.WorldRect;
        var worn = w.Worn("Necklace_Container");

        // At the strip's end a drag further that way moves nothing.
        float y = window.Center.Y, x0 = window.Center.X + 2;
        float rest = content.Position.X;
        Press(w, new Vector2(x0, y), true);
        for (int i = 1; i <= 20; i++) Press(w, new Vector2(x0 - 0.1f * i, y), true);
        Assert.Equal(rest, content.Position.X, 4);
        Press(w, new Vector2(x0 - 2, y), false);

        // Slowly the other way, 0.06 a frame (under a tap's allowance at first): the cards keep up with the finger from the press on.
        foreach (float way in new[] { -1f, 1f })
        {
            float start = content.Position.X, x = way < 0 ? x0 - 4 : x0 + 1;
            Press(w, new Vector2(x, y), true);
            for (int i = 1; i <= 50; i++)
            {
                Press(w, new Vector2(x - way * 0.06f * i, y), true);
                if (0.06f * i > 0.3f) Assert.Equal(start - way * 0.06f * i, content.Position.X, 3); // past a tap's allowance
            }
            Press(w, new Vector2(x - way * 3f, y), false);
            w.Seconds(StripEnds.TurnSeconds + 0.05f);
            Assert.NotEmpty(WholeCardsInView(w, Necklace));
            float moved = content.Position.X - start;
            Assert.True(MathF.Abs(moved + way * 3f) <= MainScene.CardStep / 2 + 1e-3f, $"moved {moved} for a drag of {-way * 3f}");
        }
        Assert.Equal(worn, w.Worn("Necklace_Container"));
    }

    [Fact]
    public void The_arrows_turn_a_page_of_whole_cards_stop_the_strip_s_own_scroll_and_dim_at_the_end()
    {
        var w = new DressupWorld();
        w.OpenCategory(LongDress);
        w.Seconds(0.4f);
        var view = View(w, LongDress);
        float Alpha(string arrow) => w.Find(arrow).GetComponent<UIImage>().Color.A;
        Assert.Equal(StripEnds.DimAlpha, Alpha("Strip_Left"), 3);
        Assert.Equal(1f, Alpha("Strip_Right"), 3);

        w.Seconds(0.4f); // its own scroll is under way
        w.Tap(w.Find("Strip_Right"));
        w.Seconds(StripEnds.TurnSeconds + 0.05f);
        var page = WholeCardsInView(w, LongDress);
        w.Seconds(2);
        Assert.Equal(page, WholeCardsInView(w, LongDress)); // it stays where the arrow left it
        Assert.True(view.HorizontalNormalizedPosition < 1);

        w.Tap(w.Find("Strip_Right"));
        w.Seconds(StripEnds.TurnSeconds + 0.05f);
        var next = WholeCardsInView(w, LongDress);
        Assert.Equal(page[0] + MainScene.CardsInView - 1, next[0]);

        w.Tap(w.Find("Strip_Left"));
        w.Seconds(StripEnds.TurnSeconds + 0.05f);
        Assert.Equal(page, WholeCardsInView(w, LongDress));

        while (view.HorizontalNormalizedPosition < 1)
        {
            w.Tap(w.Find("Strip_Right"));
            w.Seconds(StripEnds.TurnSeconds + 0.05f);
        }
        Assert.Equal(LongDress.Count, WholeCardsInView(w, LongDress)[^1]);
        Assert.Equal(StripEnds.DimAlpha, Alpha("Strip_Right"), 3);
        Assert.Equal(1f, Alpha("Strip_Left"), 3);
    }
}
