using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Lookbook;

namespace MakeoverDuel.Game.Scenes;

/// <summary>The main menu: the girl under the title, the play button dropping in over its rays, more, rate and privacy, and the way to the lookbook.</summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var menu = b.Object("MainMenu").Add<MainMenu_Script>();

        // A room wider than the view that the finger can slide sideways behind her, within its own limits.
        b.Object("Backdrop").At(0, -1.06f).Child("bg").At(0, 1.06f).Sprite("Backgrounds/MenuWide", order: 0).Collider().With<DragSelection>();
        b.Object("Sparkles").Particles(SceneParts.Sparkles(b), order: 4, playOnStart: true);
        b.Object("Title").At(0, 6.35f).Scale(0.86f).Sprite("UI/Title", order: 10); // on the wall above the window's arch
        b.MenuGirl(0, 1.92f, 0.58f, order: 5); // head to toe under the title, her feet on the floor clear of the play button's glow
        HeartStamps(b);

        // Behind the button and behind her feet (on the floor, drawn before her), grown from nothing once the button
        // has landed, turning slowly; 5.2 across when grown.
        GameObject rays = b.Object("Rays").At(0, -7.17f).Scale(5.2f / 7f).Child("rays_play ").Scale(0).Sprite("UI/PlayRays", order: 4);
        var canvas = b.Object("Canvas");
        rays.TweenLocalRotation(new Vector3(0, 0, -360), 12f).SetEase(Ease.Linear).SetLoops(-1);
        // Rests below the view until the menu brings it in: it rises to its place without crossing her.
        canvas.Child("Play_Button").At(0, -12.5f).Image("UI/Play", 4, 2).Button(menu, "play").With<MainControl>();
        // Four round buttons alike, two either side of PLAY, each with what it does written under it.
        Corner(canvas, "More_Button", -1, Upper, "UI/More", "About").Button(menu, "more").TapSound();
        Corner(canvas, "Rate_Button", 1, Upper, "UI/Rate", "Rate").Button(menu, "rate").TapSound();
        // The lookbook, across from privacy: straight there, no loading scene.
        var door = b.Object("Lookbook_Door").Add<LookbookDoor>();
        Corner(canvas, "Looks_Button", -1, Lower, "UI/Looks", "My looks").Button(door, nameof(LookbookDoor.Open)).TapSound();
        Corner(canvas, "Privacy_Button", 1, Lower, "UI/Privacy", "Privacy").Button(menu, "privacy").TapSound();
        // The coins won so far, under PLAY: a coin and the count in words, so even none reads as coins.
        canvas.Child("CoinCounter").At(0, -9.1f).Image("UI/CoinCounter", 3.2f, 0.94f, blocks: false);
        canvas.Child("CoinIcon").At(-1.04f, -9.1f).Image("UI/Coin", 0.86f, 0.86f, blocks: false);
        canvas.Child("CoinText").At(0.3f, -9.1f).Text("0 coins", 0.46f, Color.FromRgb(0x6A, 0x3A, 0x10), TextAlign.Center, 2.1f, 0.7f).ShrinkToFit();
        // The first visit's tips, once learned, come back from here.
        canvas.Child("Tips_Button").At(4.7f, 3.6f).Image("UI/Help", 1.05f, 1.05f).Button(menu, nameof(MainMenu_Script.tips)).TapSound()
            .Child("Label").At(0, -0.78f).Label("Tips");
        var tipsNote = canvas.Child("Tips_Note").At(0, -4.6f).Image("UI/LookPill", 7.2f, 1.44f, blocks: false).Inactive();
        tipsNote.Child("Text").Text("The tips will show again", 0.48f, Color.White, width: 6.8f, height: 0.8f);
        menu.tipsNote = tipsNote;
        var ask = canvas.Child("Quit_Ask").At(0, -4.6f).Image("UI/LookPill", 7.2f, 1.4f, blocks: false).Inactive();
        ask.Child("Text").Text(QuitOnBack.Question(ControlGlyphs.Keyboard), 0.5f, Color.White, width: 6.8f, height: 0.8f);
        var quit = b.Object("Quit").Add<QuitOnBack>();
        quit.Ask = ask.Object;
        b.Back(quit, nameof(QuitOnBack.Back));
    }

    const float Upper = -6.35f, Lower = -8.4f, CornerX = 4.1f, CornerSize = 1.35f;

    /// <summary>One of the four round buttons beside PLAY, its label under it.</summary>
    static ObjectBuilder Corner(ObjectBuilder canvas, string name, int side, float y, string picture, string label)
    {
        var button = canvas.Child(name).At(side * CornerX, y).Image(picture, CornerSize, CornerSize);
        button.Child("Label").At(0, -0.93f).Label(label);
        return button;
    }

    static ObjectBuilder Label(this ObjectBuilder o, string text, TextAlign align = TextAlign.Center) =>
        o.Text(text, 0.42f, Color.White, align, width: 2.2f, height: 0.6f, outline: Color.FromRgb(0x6A, 0x1E, 0x52));

    /// <summary>A tap on either of her cheeks sticks a little heart there, with a pop.</summary>
    static void HeartStamps(SceneBuilder b)
    {
        var stamps = b.Object("Stamps").Add<FinalScene>();
        b.Object("eatingsound").Audio("Eating", volume: 0.8f);
        // The stamp the copies are made from, waiting outside the view.
        b.Object("DepthMask").At(30, 0).Scale(0.24f).Sprite("Particles/Heart", order: 8).Tint(Color.FromRgb(0xFF, 0x6F, 0xA8));
        foreach (var (name, x) in new[] { ("Left_Cheek", -0.32f), ("Right_Cheek", 0.32f) })
            b.Object(name).At(x, 2.76f).With<SpriteRenderer>(r => r.SortingOrder = 9).Collider(0.4f, 0.33f)
                .SpriteButton(stamps, nameof(FinalScene.AddMask), x, 2.76f);
    }
}
