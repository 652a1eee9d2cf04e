using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Scenes;

/// <summary>
/// "MainScene", the dress-up screen: the girl in the middle, the fifteen category buttons in two rows under the
/// banner, home, coins, preview and next at the edges, and the item strip along the bottom where one category's panel pops in.
/// Every panel starts closed, so the first tap on a category decides what the strip shows.
/// </summary>
public static class MainScene
{
    public const string Name = SceneNames.DressUp;

    // The confetti flies behind her, over the room: in front it crossed her face.
    const int Background = -100, Ambient = -50, Party = GirlBuilder.ShadowOrder - 4;
    const float StripY = -9.36f, StripHeight = 1.28f, BannerBottom = 8.44f;
    const float ViewWidth = 11.25f, ButtonStep = 1.36f, ButtonSize = 0.96f;

    // The strip's window runs between its rounded ends and holds exactly CardsInView cards with an edge each side, so
    // at either end of the strip (where it opens and where its own scroll leaves it) every card in view is whole.
    // A card picture's card is 1.9 of its 2.05 box: 1.08 shows a card 1.0 across, inside the bar top to bottom.
    const float WindowWidth = 10f, WindowHeight = 1.14f, CardSize = 1.08f, CardEdge = 0.1f;
    public const int CardsInView = 9;
    /// <summary>How wide a card shows (its picture's box is a little wider, for its shadow).</summary>
    public const float CardFace = 1.0f;
    public const float CardStep = (WindowWidth - 2 * CardEdge - CardFace) / (CardsInView - 1);

    // The banner ad keeps the top 1.56 units. At the full view she stands from 6.66 (her hair) to -8.66 (her
    // soles): the rows end above her hair and the strip starts below her feet, so every framing shows all of its
    // part of her in between; the other controls sit at the edges, clear of her. The second row sits half a step
    // along, so the rows can stand closer than a button's width.
    static readonly float[] RowY = [7.94f, 7.06f];

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var dressup = b.Object("Dressup");
        var script = dressup.Add<MainScene_Script>();
        var marks = dressup.Add<SelectionMarks>();
        marks.Script = script;
        b.Back(script, nameof(MainScene_Script.back_key));
        b.Object("Background").Sprite("Backgrounds/Dressup", Background);
        b.Object("Sparkles").Particles(SceneParts.Sparkles(b, 2f), Ambient, playOnStart: true);
        GirlBuilder.Girl(b);

        // The template of every worn copy: it has a sprite renderer and no picture; each copy gets its own.
        script.ld_inst = b.Object("ld_inst").At(30, 0).Scale(0.35f).With<SpriteRenderer>();

        Controls(b, script);
        script.buttons_panels = CategoryButtons(b, script);
        script.items_panel = ItemStrip(b, script, marks);
        var back = b.Object("Back").At(-8.7f, 6f).Image("UI/Back", 1.5f, 1.5f).Button(script, nameof(MainScene_Script.back)).TapSound();
        // The camera rides beside "Back", so the preview brings both in and takes both out.
        script.look_camera = b.LookCamera(back, 1.75f, 1.3f);

        // Heard on every category and every item: a little pitch each time, so twenty taps are not one sound twenty times.
        b.Object("MainPanelSound").Audio("MainPanel", volume: 0.8f, pitchSpread: 0.6f);
        for (int i = 1; i <= 4; i++) b.Object($"PanelSound{i}").Audio($"Panel{i}", volume: 0.8f, pitchSpread: 0.5f);
        b.Object("Win_Sound").Audio("Win");
        b.Object("Win_Sound2").Audio("Win2");
        b.Object("P1").At(-5.2f, 10.5f).Particles(SceneParts.ConfettiCannon(b, -60), Party);
        b.Object("P2").At(5.2f, 10.5f).Particles(SceneParts.ConfettiCannon(b, -120), Party);
        script.teacher = b.Teacher(lineY: -7.62f);
        script.StripLineY = StripY;
        marks.Teacher = script.teacher;
    }

    // The coins stand at the right edge, off the mirror's lit frame.
    static void Controls(SceneBuilder b, MainScene_Script script)
    {
        script.home_button = b.Object("Home").At(-4.9f, 4.45f).Image("UI/Home", 1.15f, 1.15f).Button(script, nameof(MainScene_Script.home)).TapSound();
        b.Object("CoinCounter").At(4.3f, 5.55f).Image("UI/CoinCounter", 2.72f, 0.8f, blocks: false);
        b.Object("CoinIcon").At(3.4f, 5.55f).Image("UI/Coin", 0.7f, 0.7f, blocks: false);
        b.Object("CoinText").At(4.55f, 5.55f).Text("0", 0.5f, Color.FromRgb(0x6A, 0x3A, 0x10), TextAlign.Center, 1.6f, 0.7f).ShrinkToFit();
        script.preview_button = b.Object("Preview").At(4.9f, 4.45f).Image("UI/Preview", 1.15f, 1.15f).Button(script, nameof(MainScene_Script.preview_btn)).TapSound();
        b.Object("Next").At(4.6f, -6.35f).Image("UI/Next", 1.6f, 1.6f).Button(script, nameof(MainScene_Script.next_btn)).With<MainControl>();
    }

    /// <summary>Two rows of round buttons, named "&lt;Key&gt;_Button", each with its category's icon.</summary>
    static GameObject CategoryButtons(SceneBuilder b, MainScene_Script script)
    {
        var holder = b.Object("Category_Buttons");
        // The buttons' board, behind her: it goes with them while she is seen whole.
        holder.Child("Category_Board").At(0, 7.7f).Sprite("UI/CategoryBoard", Ambient + 5);
        var categories = WardrobeCatalogue.Categories;
        int firstRow = (categories.Count + 1) / 2;
        for (int i = 0; i < categories.Count; i++)
        {
            int row = i < firstRow ? 0 : 1, column = row == 0 ? i : i - firstRow;
            int inRow = row == 0 ? firstRow : categories.Count - firstRow;
            float x = (column - (inRow - 1) / 2f) * ButtonStep;
            var category = categories[i];
            var button = holder.Child(category.ButtonName).At(x, RowY[row])
                .Image("UI/CategoryButton", ButtonSize, ButtonSize).Button(script, nameof(MainScene_Script.mainbuttons));
            button.Child("Icon").Image("Icons/" + category.Key, ButtonSize * 0.84f, ButtonSize * 0.84f, blocks: false);
            // A step wide and a row high (the top row up to the banner): a tap between two buttons opens the nearer.
            float below = row == 0 ? (RowY[0] - RowY[1]) / 2 : ButtonSize / 2, above = row == 0 ? BannerBottom - RowY[0] : (RowY[0] - RowY[1]) / 2;
            button.Child("Hit").At(0, (above - below) / 2).Rect(ButtonStep, above + below, blocks: true);
            button.Child("Open_Ring").Image("UI/CategoryRing", ButtonSize * 1.22f, ButtonSize * 1.22f, blocks: false).Inactive();
        }
        return holder;
    }

    /// <summary>
    /// The bottom strip: a resting background with a hint, and over it one closed panel per category, each a
    /// scroll view of item cards whose buttons show the item's thumbnail and call the category's handler.
    /// </summary>
    static GameObject ItemStrip(SceneBuilder b, MainScene_Script script, SelectionMarks marks)
    {
        var strip = b.Object("Items_Strip").At(0, StripY);
        // A tab on the strip's top edge naming the open category, under the bar so the bar's rim crosses its foot.
        var title = strip.Child("Strip_Title").At(-3.9f, StripHeight / 2 + 0.15f).Image("UI/StripTab", 2.6f, 0.6f, blocks: false).Inactive();
        marks.Title = title.Object;
        marks.TitleText = title.Child("Text").At(0, 0.07f).Text("", 0.32f, Color.White, TextAlign.Center, 2.3f, 0.45f).ShrinkToFit()
            .Object.GetComponent<UIText>();
        strip.Child("Strip_Rest").Image("UI/Strip", ViewWidth, StripHeight, blocks: false);
        marks.Hint = strip.Child("Strip_Hint").Text("Tap a category to choose", 0.5f, Color.FromRgb(0x8A, 0x4A, 0x78), TextAlign.Center, 9f, 1f).Object;
        foreach (var category in WardrobeCatalogue.Categories)
        {
            var (panel, view) = Panel(b, strip, category, script, marks);
            script.items_panels.Add(panel);
            script.items_scroll.Add(view);
        }
        // Over whichever panel is open: a fade over the cards where more lie beyond, and in each rounded end an arrow
        // that turns a page.
        var ends = strip.Add<StripEnds>();
        ends.Script = script;
        ends.CardStep = CardStep;
        ends.Page = CardsInView - 1;
        const float FadeWidth = 0.7f, ArrowX = (ViewWidth + WindowWidth) / 4;
        ends.FadeLeft = strip.Child("Strip_Fade_Left").At(-WindowWidth / 2 + FadeWidth / 2, 0).Image("UI/StripFadeLeft", FadeWidth, WindowHeight, blocks: false).Object;
        ends.FadeRight = strip.Child("Strip_Fade_Right").At(WindowWidth / 2 - FadeWidth / 2, 0).Image("UI/StripFadeRight", FadeWidth, WindowHeight, blocks: false).Object;
        ends.Left = strip.Child("Strip_Left").At(-ArrowX, 0).Image("UI/StripArrowLeft", (ViewWidth - WindowWidth) / 2, StripHeight)
            .Button(ends, nameof(StripEnds.PageLeft)).TapSound().Object;
        ends.Right = strip.Child("Strip_Right").At(ArrowX, 0).Image("UI/StripArrowRight", (ViewWidth - WindowWidth) / 2, StripHeight)
            .Button(ends, nameof(StripEnds.PageRight)).TapSound().Object;
        return strip;
    }

    static (GameObject Panel, ScrollView View) Panel(SceneBuilder b, ObjectBuilder strip, WardrobeCategory category, MainScene_Script script, SelectionMarks marks)
    {
        var panel = strip.Child(category.PanelName).Image("UI/Strip", ViewWidth, StripHeight);
        var viewport = panel.Child("Scroll");
        var view = viewport.Add<ScrollView>();
        // Clipped where the strip's rounded ends begin, so no card pokes out over a rounded end.
        view.Size = new Vector2(WindowWidth, WindowHeight);

        int count = category.Count;
        // Fewer cards than the window holds stand in its middle.
        float edge = MathF.Max(CardEdge, (WindowWidth - (count - 1) * CardStep - CardFace) / 2);
        float contentWidth = 2 * edge + (count - 1) * CardStep + CardFace;
        var content = viewport.Child("Content").Rect(contentWidth, WindowHeight, pivotX: 0);
        view.Content = content;
        var cards = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        int i = 0;
        foreach (int n in category.Numbers)
        {
            var at = new Vector3(edge + CardFace / 2 + CardStep * i, 0, 0);
            var card = content.Child($"Card_{n}").At(at.X, at.Y).Image("UI/ItemCard", CardSize, CardSize, blocks: false);
            var thumbnail = card.Child(category.ItemName(n)).Image(category.ThumbnailPath(n), CardSize * 0.86f, CardSize * 0.86f)
                .Button(script, category.Handler);
            // The whole height of the window and half the gap to each neighbour (the ends to the content's edges):
            // a tap between two cards goes to the nearer one, never to nothing.
            float left = i == 0 ? at.X : CardStep / 2, right = i == count - 1 ? contentWidth - at.X : CardStep / 2;
            thumbnail.Child("Hit").At((right - left) / 2, 0).Rect(left + right, WindowHeight, blocks: true);
            card.Add<DipsWith>().Button = thumbnail.Object.GetComponent<UIButton>(); // the tile dips as one
            cards[category.ItemName(n)] = at;
            i++;
        }
        // After the cards, so it draws over them.
        var mark = content.Child("Worn_Mark").Image("UI/WornMark", CardSize, CardSize, blocks: false).Inactive();
        marks.Add(category, b.Engine.Find(category.ButtonName).FindDescendant("Open_Ring")!, mark.Object, cards);

        panel.Object.Transform.LocalScale = Vector3.Zero;
        panel.Object.SetActive(false);
        return (panel, view);
    }
}
