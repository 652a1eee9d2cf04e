using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Game.Scenes;

/// <summary>
/// "Vs_Scene": a stage where the carried girl meets the rival. The rival waits outside the view to the right, the
/// countdown and the versus marks start too small or switched off, the banners are off and small, "Next" is out
/// of view, and the coin counter at the top right is where the coins fly.
/// </summary>
public static class VsScene
{
    public const string Name = SceneNames.Versus;

    const int Background = -10, Line = 20, Mark = 21, Count = 25, Letters = 30, Party = 40;
    // The banner ad keeps the top 1.56 units of the view; the counter sits just under it.
    static readonly Vector2 CounterCoin = new(2.35f, 7.75f);
    const float SideX = 2.6f, BannerY = 6.45f, VerdictY = 5.55f;

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var vs = b.Object("Vs").Add<Vs_Script>();
        b.Object("Background").Sprite("Backgrounds/Versus", Background);

        b.Object("CoinCounter").At(3.45f, 7.75f).Image("UI/CoinCounter", 3.4f, 1.0f, blocks: false);
        b.Object("CoinIcon").At(CounterCoin.X, CounterCoin.Y).Image("UI/Coin", 0.85f, 0.85f, blocks: false);
        b.Object("CoinText").At(3.85f, 7.75f).Text("0", 0.62f, Color.FromRgb(0x6A, 0x3A, 0x10), TextAlign.Center, 2.0f, 0.8f).ShrinkToFit();

        GirlBuilder.Rival(b, 9f, -1.22f, 0.8f);

        var countdown = b.Object("CountDown").At(0, 1.6f).Scale(0.01f).Sprite("CountDown/Panel", Count);
        countdown.Child("Digit").Sprite("CountDown/four", Count + 1);
        b.Object("Vs_Sound").Audio("Vs");
        b.Object("VS_Line").At(0, -0.6f).Scale(0.1f).Sprite("Versus/Line", Line, visible: false);
        b.Object("VS").At(0, 1.2f).Scale(0.01f).Sprite("Versus/VS", Mark, visible: false);

        // Each banner over its girl's side (she stands left, the rival right), and a line under it that says
        // plainly who won.
        Banner(b, "Player", ["W1", "I1", "N1", "N21", "E1", "R1"], -SideX);
        Banner(b, "Rival", ["W2", "I2", "N2", "N22", "E2", "R2"], SideX);
        var outline = Color.FromRgb(0x6A, 0x1E, 0x52);
        b.Object("Verdict_Win").At(-SideX, VerdictY).Scale(0).Text("You win!", 0.62f, Color.White, TextAlign.Center, 5f, 0.8f, outline);
        b.Object("Verdict_Lose").At(SideX, VerdictY).Scale(0).Text("She wins this time", 0.5f, Color.White, TextAlign.Center, 5f, 0.8f, outline);

        // The winnings pour out of the WINNER letters, on their way up to the counter.
        b.Object("Coin2").At(-SideX, BannerY);
        b.Object("P1").At(0, 10.6f).Particles(Confetti(b), Party);
        b.Object("Win_Sound").Audio("Win");
        b.Object("Win_Sound2").Audio("Win2");
        b.Object("Next").At(8.5f, 4.78f).Image("UI/Next", 2.2f, 2.2f).Button(vs, nameof(Vs_Script.next_btn)).With<MainControl>();
        b.Back(vs, nameof(Vs_Script.back_key));

        var effect = b.Object("CoinEffect").Add<ItemCollectEffect>();
        var target = b.Engine.MainCamera.WorldToScreenPoint(new Vector3(CounterCoin, 0));
        effect.AddItem(new ItemCollectEffect.Item
        {
            Name = "coin", Icon = b.Sprite("UI/Coin"), DefaultTarget = new Vector2(target.X, target.Y), PoolSize = 40, IconSize = 72,
        });
    }

    /// <summary>Six letters in a row over the stage, switched off and small until they pop in one by one.</summary>
    static void Banner(SceneBuilder b, string colourway, string[] names, float centreX)
    {
        string[] letters = ["W", "I", "N", "N", "E", "R"];
        for (int i = 0; i < names.Length; i++)
            b.Object(names[i]).At(centreX + (i - 2.5f) * 1.3f * Vs_Script.LetterScale, BannerY).Scale(0.2f).Sprite($"Banner/{colourway}/{letters[i]}", Letters, visible: false);
    }

    static ParticleSettings Confetti(SceneBuilder b) => new()
    {
        Sprite = b.Sprite("Particles/Confetti"), Burst = 90, Rate = 40, Duration = 1.5f, LifetimeMin = 2.5f, LifetimeMax = 3.5f,
        SpeedMin = 3, SpeedMax = 8, Angle = -90, Spread = 70, Gravity = new(0, -4), SpinMin = -360, SpinMax = 360,
        Area = new(10, 0.5f), MaxParticles = 180,
        Colors = [Color.FromRgb(0xF7, 0xA8, 0xC4), Color.FromRgb(0xB9, 0xA7, 0xF2), Color.FromRgb(0x9F, 0xD8, 0xCB), Color.FromRgb(0xFF, 0xD1, 0x9A), Color.FromRgb(0xF2, 0xC1, 0x4E)],
    };
}
