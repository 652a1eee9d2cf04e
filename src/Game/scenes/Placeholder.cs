using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>What the placeholder play scenes share: a background, the scene's title, a home and a next button.</summary>
static class Placeholder
{
    public static void Build(SceneBuilder b, PlaceholderScene_Script script, string background, string title)
    {
        b.Object("Background").Sprite(background, order: 0);
        b.Object("Placeholder_Title").At(0, 1f).Text(title, 1.3f, Color.FromRgb(170, 70, 120), width: 10, height: 2, outline: Color.White);
        b.Object("Placeholder_Note").At(0, -0.6f).Text("coming soon", 0.6f, Color.FromRgb(120, 90, 110), width: 10, height: 1);
        b.Object("Home_Button").At(-4.4f, 8.3f).Image("UI/Home", 1.6f, 1.6f).Button(script, "home").TapSound();
        b.Object("Next_Button").At(3.9f, -8.2f).Image("UI/Next", 2.6f, 1.4f).Button(script, "next_btn").TapSound();
    }
}
