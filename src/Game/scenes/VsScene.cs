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

    const int Background = -10, Footlights = -9, Light = -8, Line = 20, Mark = 21, Count = 25, Letters = 30, Board = 34, Party = 40;

    /// <summary>
    /// The camera looks this much lower than the other scenes' (its view runs from -10.6 to 9.4): the winner steps
    /// forward to y -2.07 at full size (1.05 for the rival), and her feet need the floor down to the view's edge, with
    /// the footlights in front of them rather than under them.
    /// </summary>
    public const float CameraY = -0.6f;
    const float ViewBottom = CameraY - Camera.ViewHeight / 2;

    // The banner ad keeps the top 1.56 units of the view; the counter sits just under it on the rival's side, the
    // winner's banner and its line under the ad on her own side, clear of her head at full size (the rival's at 1.05).
    static readonly Vector2 CounterCoin = new(2.45f, 7.38f);
    const float SideX = 2.55f, BannerY = 7.24f, VerdictY = 6.48f;

    /// <summary>
    /// The countdown stands right of centre, in the half the rival has not come into yet: popped to twice its size
    /// it would otherwise cover her arm and hand.
    /// </summary>
    const float CountDownX = 1.4f;

    public static void Build(SceneBuilder b)
    {
        b.Camera().Transform.LocalPosition = new Vector3(0, CameraY, 0);
        var vs = b.Object("Vs").Add<Vs_Script>();
        b.Object("Background").At(0, CameraY).Sprite("Backgrounds/Versus", Background);
        // The lamps along the stage's front edge, the lowest strip of the view.
        var lamps = b.Sprite("Versus/Footlights");
        b.Object("Footlights").At(0, ViewBottom + (lamps is null ? 0 : lamps.Height / lamps.PixelsPerUnit / 2)).Sprite("Versus/Footlights", Footlights);

        b.Object("CoinCounter").At(3.5f, CounterCoin.Y).Image("UI/CoinCounter", 3.0f, 0.86f, blocks: false);
        b.Object("CoinIcon").At(CounterCoin.X, CounterCoin.Y).Image("UI/Coin", 0.78f, 0.78f, blocks: false);
        b.Object("CoinText").At(3.88f, CounterCoin.Y).Text("0", 0.58f, Color.FromRgb(0x6A, 0x3A, 0x10), TextAlign.Center, 2.0f, 0.8f).ShrinkToFit();
        // The pill's figure counts up to the total as the coins land on it, a "+N" beside it.
        b.Object("CoinShown").At(3.88f, CounterCoin.Y).Text("0", 0.58f, Color.FromRgb(0x6A, 0x3A, 0x10), TextAlign.Center, 2.0f, 0.8f).ShrinkToFit();
        b.Object("CoinGain").At(3.75f, CounterCoin.Y - 0.82f).Scale(0)
            .Text("", 0.6f, Color.FromRgb(0xFF, 0xE0, 0x5A), TextAlign.Center, 2.6f, 0.8f, Color.FromRgb(0x6A, 0x2A, 0x10));
        b.Object("CoinTally").Add<CoinTally>();

        // Her spot waits lit through the countdown, her shadow in it; both fade as she comes into it.
        b.Object("Rival_Spot").At(RivalX, RivalFeetY).Sprite("Versus/Spotlight", Light, alpha: Challenger.SpotAlpha).Tint(new Color(0.75f, 0.85f, 1f, Challenger.SpotAlpha));
        b.Object("Rival_Shadow").At(RivalX, RivalFeetY).Sprite("Versus/Challenger", Light + 1);
        b.Object("Challenger").Add<Challenger>();
        // Two searchlights from the lamps under the valance sweep the stage while it waits for her.
        b.Object("Sweep_Left").At(-4.5f, 6.3f).Rotation(-70).Sprite("Versus/Beam", Light, alpha: 0).Tint(new Color(1f, 0.9f, 0.75f, 0));
        b.Object("Sweep_Right").At(4.5f, 6.3f).Rotation(-110).Sprite("Versus/Beam", Light, alpha: 0).Tint(new Color(0.8f, 0.88f, 1f, 0));
        GirlBuilder.Rival(b, 9f, -1.22f, 0.8f);

        var countdown = b.Object("CountDown").At(CountDownX, 1.6f).Scale(0.01f).Sprite("CountDown/Panel", Count);
        countdown.Child("Digit").Sprite("CountDown/four", Count + 1);
        b.Object("Vs_Sound").Audio("Vs");
        // Each digit ticks; the last one, a fifth higher and fuller, says "now".
        b.Object("Countdown_Tick").Audio("Countdown", volume: 0.72f);
        b.Object("Countdown_Last").Audio("Countdown", volume: 0.85f).Object.GetComponent<AudioSource>().PitchShift = 7;
        b.Object("VS_Line").At(0, -0.6f).Scale(0.1f).Sprite("Versus/Line", Line, visible: false);
        b.Object("VS").At(0, 1.2f).Scale(0.01f).Sprite("Versus/VS", Mark, visible: false);

        // Each banner over its girl's side (she stands left, the rival right), and a line under it that says
        // plainly who won.
        Banner(b, "Player", ["W1", "I1", "N1", "N21", "E1", "R1"], -SideX);
        Banner(b, "Rival", ["W2", "I2", "N2", "N22", "E2", "R2"], SideX);
        var outline = Color.FromRgb(0x6A, 0x1E, 0x52);
        b.Object("Verdict_Win").At(-SideX, VerdictY).Scale(0).Text("You win!", 0.62f, Color.White, TextAlign.Center, 5f, 0.8f, outline);
        b.Object("Verdict_Lose").At(SideX, VerdictY).Scale(0).Text("She wins this time", 0.46f, Color.White, TextAlign.Center, 5f, 0.8f, outline);

        // The winnings burst out where "VS" stood (it has faded by then) and fly up to the counter, clear of the banner.
        b.Object("Coin2").At(0, 1.2f);
        // The celebration's glitter falls over the winner, whoever she is; the confetti is the player's alone.
        b.Object("P1").At(0, CameraY + 9.6f).Particles(Glitter(b), Party);
        b.Object("Confetti").At(0, CameraY + 10.6f).Particles(Confetti(b), Party);
        ScoreBoard(b);
        // Her light comes up on the winner's place at the front of the stage, and sparkles burst round her as she twirls.
        b.Object("Winner_Light").At(-SideX, WinnerFeetY).Sprite("Versus/Spotlight", Light, alpha: 0);
        b.Object("Winner_Sparkle").Particles(WinnerSparkle(b), Party);
        // A fan of light behind the winner, turning slowly once she has stepped forward.
        var rays = b.Object("Winner_Rays").At(-SideX, 2f);
        for (int i = 0; i < Staging.Rays; i++)
            rays.Child($"Ray{i + 1}").Rotation(360f / Staging.Rays * i).Sprite("Versus/Ray", Background + 1, alpha: 0);
        b.Object("Staging").Add<Staging>();
        b.Object("BowOut").Add<BowOut>();
        b.Object("Win_Sound").Audio("Win");
        b.Object("Win_Sound2").Audio("Win2");
        b.Object("Next").At(8.5f, 4.78f).Image("UI/Next", 1.6f, 1.6f).Button(vs, nameof(Vs_Script.next_btn)).With<MainControl>().With<NextBeckon>();
        b.Back(vs, nameof(Vs_Script.back_key));

        // Every coin that lands rings, climbing; a few voices at most, each quiet enough to stack.
        var chime = b.Object("CoinChime");
        chime.Add<CoinChime>();
        for (int i = 0; i < CoinChime.Voices; i++) chime.Child($"Coin_Sound{i + 1}").Audio("Coin", volume: 0.5f);

        var effect = b.Object("CoinEffect").Add<ItemCollectEffect>();
        var target = b.Engine.MainCamera.WorldToScreenPoint(new Vector3(CounterCoin, 0));
        effect.AddItem(new ItemCollectEffect.Item
        {
            Name = "coin", Icon = b.Sprite("UI/Coin"), DefaultTarget = new Vector2(target.X, target.Y), PoolSize = 40, IconSize = 72,
        });
    }

    /// <summary>
    /// The score board on the floor, waiting below the view: a panel, the four parts' icons (dim until their turn) with
    /// their points under them, the bar with the mark of the score that wins, and the total at the bar's end.
    /// </summary>
    static void ScoreBoard(SceneBuilder b)
    {
        var board = b.Object("ScoreBoard").At(Versus.ScoreBoard.OverRival.X, Versus.ScoreBoard.HiddenY);
        board.Add<Versus.ScoreBoard>();
        board.Child("Score_Panel").Sprite("Versus/ScorePanel", Board);
        var outline = Color.FromRgb(0x2A, 0x0C, 0x3A);
        var parts = Vs_Script.ScoreParts;
        for (int i = 0; i < parts.Length; i++)
        {
            float x = (i - (parts.Length - 1) / 2f) * 1.27f;
            var icon = b.Sprite(parts[i].Icon);
            float fit = icon is { Width: > 0 } ? IconSize / (MathF.Max(icon.Width, icon.Height) / icon.PixelsPerUnit) : 1;
            board.Child(Versus.ScoreBoard.CellIcon(i)).At(x, 0.42f).Scale(fit).Sprite(parts[i].Icon, Board + 1).Tint(Versus.ScoreBoard.Waiting);
            board.Child(Versus.ScoreBoard.CellPoints(i)).At(x, -0.2f).Text("", 0.44f, Versus.ScoreBoard.Points, TextAlign.Center, 1.25f, 0.55f, outline);
        }
        const float barLeft = -2.35f, barY = -0.7f;
        board.Child("Score_Track").At(barLeft + Versus.ScoreBoard.BarLength / 2, barY).Sprite("Versus/ScoreTrack", Board + 1);
        board.Child("Score_Fill").At(barLeft, barY).Scale(0, 1).Sprite("Versus/ScoreFill", Board + 2);
        float markX = barLeft + Versus.ScoreBoard.BarLength * Versus.ScoreBoard.MarkAt;
        board.Child("Score_Mark").At(markX, barY).Sprite("Versus/ScoreMark", Board + 3);
        // Whose score it is, in the player's own colour, wherever the board stands.
        board.Child("Score_Whose").At(-1.0f, 0.93f).Text("Your look", 0.36f, Color.FromRgb(0xFF, 0xB8, 0xD8), TextAlign.Left, 3f, 0.45f, outline);
        // Under the bar, ending just short of the mark's tick.
        board.Child("Score_MarkText").At(markX - 0.12f - 1.1f, barY - 0.36f)
            .Text($"{Vs_Script.WinsOver + 1} to win", 0.32f, Color.FromRgb(0xF2, 0xD8, 0xF0), TextAlign.Right, 2.2f, 0.4f, outline).ShrinkToFit();
        board.Child("Score_Total").At(1.88f, barY - 0.04f).Scale(0).Text("", 0.76f, Versus.ScoreBoard.Lost, TextAlign.Center, 1.5f, 1f, outline);
    }

    const float IconSize = 0.62f;

    /// <summary>Where the rival comes to stand, and about where her feet are at her first scale.</summary>
    const float RivalX = 2.46f, RivalFeetY = -7.36f;

    /// <summary>About where the winner's feet come to rest at the front of the stage.</summary>
    const float WinnerFeetY = -9.75f;

    static ParticleSettings WinnerSparkle(SceneBuilder b) => new()
    {
        Sprite = b.Sprite("Particles/Sparkle"), Burst = 36, LifetimeMin = 0.8f, LifetimeMax = 1.5f, SpeedMin = 0.6f, SpeedMax = 2.2f,
        Angle = 90, Spread = 180, Gravity = new(0, -0.6f), SpinMin = -120, SpinMax = 120, SizeStart = 0.8f, SizeEnd = 0.25f,
        Colors = [Color.White, new Color(1f, 0.9f, 0.55f, 1f), new Color(1f, 0.75f, 0.9f, 1f)], FadeOut = 0.5f, Area = new(2.6f, 8f), MaxParticles = 60,
        Rate = 9, Duration = 60, // a few keep twinkling round her after the burst
    };

    /// <summary>A soft fall of sparkles over one girl's side, from the top of the stage.</summary>
    static ParticleSettings Glitter(SceneBuilder b) => new()
    {
        Sprite = b.Sprite("Particles/Sparkle"), Burst = 14, Rate = 16, Duration = 2.2f, LifetimeMin = 2.2f, LifetimeMax = 3.2f,
        SpeedMin = 0.8f, SpeedMax = 2.2f, Angle = -90, Spread = 30, Gravity = new(0, -1.2f), SpinMin = -90, SpinMax = 90,
        SizeStart = 0.55f, SizeEnd = 0.2f, FadeOut = 0.6f, Area = new(4.2f, 0.4f), MaxParticles = 70,
        Colors = [Color.White, new Color(1f, 0.92f, 0.6f, 1f), new Color(0.8f, 0.88f, 1f, 1f)],
    };

    /// <summary>Six letters in a row over the stage, switched off and small until they pop in one by one.</summary>
    static void Banner(SceneBuilder b, string colourway, string[] names, float centreX)
    {
        string[] letters = ["W", "I", "N", "N", "E", "R"];
        // Set by each letter's own width, so a narrow I sits as close to its neighbours as a wide W does.
        var rects = letters.Select(l => b.Sprite($"Banner/{colourway}/{l}")?.LocalRect ?? (new Vector2(-0.65f, 0), new Vector2(0.65f, 0))).ToArray();
        float width = rects.Sum(r => r.Max.X - r.Min.X) + LetterGap * (letters.Length - 1);
        float x = centreX - width * Vs_Script.LetterScale / 2;
        for (int i = 0; i < names.Length; i++)
        {
            b.Object(names[i]).At(x - rects[i].Min.X * Vs_Script.LetterScale, BannerY).Scale(0.2f).Sprite($"Banner/{colourway}/{letters[i]}", Letters, visible: false);
            x += (rects[i].Max.X - rects[i].Min.X + LetterGap) * Vs_Script.LetterScale;
        }
    }

    /// <summary>Between two letters' pictures, at full size: their glows overlap, so the letters themselves keep an even gap.</summary>
    const float LetterGap = -0.36f;

    static ParticleSettings Confetti(SceneBuilder b) => new()
    {
        Sprite = b.Sprite("Particles/Confetti"), Burst = 90, Rate = 40, Duration = 1.5f, LifetimeMin = 2.5f, LifetimeMax = 3.5f,
        SpeedMin = 3, SpeedMax = 8, Angle = -90, Spread = 70, Gravity = new(0, -4), SpinMin = -360, SpinMax = 360,
        Area = new(10, 0.5f), MaxParticles = 180,
        Colors = [Color.FromRgb(0xF7, 0xA8, 0xC4), Color.FromRgb(0xB9, 0xA7, 0xF2), Color.FromRgb(0x9F, 0xD8, 0xCB), Color.FromRgb(0xFF, 0xD1, 0x9A), Color.FromRgb(0xF2, 0xC1, 0x4E)],
    };
}
