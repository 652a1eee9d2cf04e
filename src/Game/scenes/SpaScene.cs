using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Spa;
using static MakeoverDuel.Engine.TweenExtensions;

namespace MakeoverDuel.Game.Scenes;

/// <summary>
/// "Spa_Scene": the girl's face in close-up on a calm spa background. The masks, drops and pimples lie on the
/// face; every tool rests outside the view where its first slide starts; the hints are paused scale pulses.
/// </summary>
public static class SpaScene
{
    public const string Name = SceneNames.Spa;

    // Order of drawing, back to front.
    const int Background = -10, Face = 0, Pimples = 1, Dust = 2, Pack = 3, Features = 4, Counter = 5, Drops = 6, Targets = 7;
    const int Plate = 9, Cucumbers = 8, Jar = 10, Brush = 11, Tools = 12, Spray = 13, Glow = 14, Party = 40, Progress = 44;

    static readonly (float X, float Y)[] dropPlaces =
        [(-2.2f, 3.6f), (2.0f, 3.9f), (-2.6f, 0.9f), (2.5f, 1.2f), (-1.0f, -0.6f), (1.3f, -1.1f), (0.2f, 4.4f), (-0.4f, 0.7f)];

    static readonly (float X, float Y)[] pimplePlaces = [(0.9f, 4.3f), (-2.3f, 0.6f), (2.2f, 0.3f), (0.5f, -1.9f)];

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var spa = b.Object("Spa").Add<Spa_Script>();
        b.Object("Background").Sprite("Backgrounds/Spa", Background);

        var face = b.Object("face").Sprite("Spa/Face", Face);
        // Her eyes and lips over the masks, which stop at a thin margin round them; the lids come over these.
        face.Child("Spa_Features").Sprite("Spa/Features", Features);
        // Her lids, over the face picture's eyes: she blinks while you pamper her.
        face.Child("Spa_Lids").Sprite("Spa/LidsHalf", Features, visible: false);
        face.With<MakeoverDuel.Game.Components.Face>(f =>
        {
            f.Half = b.Sprite("Spa/LidsHalf");
            f.Closed = b.Sprite("Spa/LidsClosed");
            f.Happy = b.Sprite("Spa/LidsHappy");
            f.Lids = "Spa_Lids";
        });
        // Her smile and her glowing skin when the treatment is over.
        face.Child("Spa_Smile").Sprite("Spa/Smile", Face, visible: false);
        face.Child("Spa_Glow").Sprite("Spa/Glow", Glow, alpha: 0);
        face.Child("Spa_Sparkles").At(0, 1.6f).Particles(FaceSparkles(b), Glow + 1);
        // The near edge of the counter, in front of her, where the tools rest.
        b.Object("Counter").Sprite("Backgrounds/SpaCounter", Counter);
        for (int i = 0; i < pimplePlaces.Length; i++)
            b.Object($"Pimple{i + 1}").At(pimplePlaces[i].X, pimplePlaces[i].Y).Sprite("Spa/Pimple", Pimples)
                .Particles(PimplePuff(b), Drops).With<PuffWhenGone>();
        b.Object("DustMask").Sprite("Spa/DustMask", Dust, alpha: 1);
        b.Object("GreenMask").Sprite("Spa/GreenMask", Pack, alpha: 0);
        for (int i = 0; i < dropPlaces.Length; i++)
            b.Object($"WaterDrop{i + 1}").At(dropPlaces[i].X, dropPlaces[i].Y).Sprite("Spa/WaterDrop", Drops, alpha: 0);
        b.Object("Cucumber1_Ind").At(-1.19f, 2.34f).Sprite("Spa/EyeTarget", Targets, visible: false);
        b.Object("Cucumber2_Ind").At(1.27f, 2.43f).Sprite("Spa/EyeTarget", Targets, visible: false);

        // The shower and the towel are used twice; the end of a pass removes one collider, so each has two.
        var shower = b.Object(ToolNames.Shower).At(8.96f, -7.5f).Sprite("Spa/Shower", Tools).Collider().Collider();
        shower.Child("Shower_Sound").Audio("Shower", loop: true, volume: 0.7f);
        shower.Child("Shower_Particle").Particles(ShowerSpray(b), Spray);
        b.Object(ToolNames.Towel).At(8.77f, -7.81f).Sprite("Spa/Towel", Tools).Collider().Collider();
        b.Object(ToolNames.PimpleRemover).At(7.47f, -7.49f).Sprite("Spa/PimpleRemover", Tools).Collider();
        var jar = b.Object("Green_Jar").At(10.52f, -7.64f).Sprite("Spa/GreenJar", Jar).Collider();
        // A tap on the jar stirs the pack: its picture steps through the swirl frames with a little flip each.
        var mixing = jar.Add<BowlMixingAnimation>();
        mixing.animArray = [.. Enumerable.Range(1, 4).Select(i => b.Sprite($"Spa/JarMix{i}")).OfType<Sprite>()];
        mixing.waitInSeconds = 0.6f;
        mixing.NameOfSprite = "Green_Jar";
        jar.SpriteButton(mixing, nameof(BowlMixingAnimation.StartAnimation));
        // The brush lies on the counter against the jar, its handle along the counter where it is seen whole, so it
        // arrives and leaves with the jar; its bristles (its working point) lie below her picture, so it paints nothing
        // until it is carried onto her face.
        var brush = jar.Child(ToolNames.GreenBrush).At(1.5f, -0.15f).Rotation(25).Sprite("Spa/GreenBrush", Brush).Collider();
        // Its strokes on her skin (the pack's own area), where the bristles pass, over the pack that fades in evenly.
        brush.Child("Green_Brush_Strokes").Particles(BrushStrokes(b), Pack + 1).With<TrailOver>(t => t.Target = "GreenMask");
        // The plate answers the press, so a finger that tries to drag it gets the slices as a tap does.
        b.Object(ToolNames.CucumberPlate).At(7.81f, -7.96f).Sprite("Spa/CucumberPlate", Plate).Collider().SpriteButton(spa, nameof(Spa_Script.cucumber_btn))
            .Object.GetComponent<SpriteButton>().AtPress = true;
        b.Object(ToolNames.Cucumber1).At(7.81f, -7.96f).Sprite("Spa/Cucumber", Cucumbers).Collider();
        b.Object(ToolNames.Cucumber2).At(7.81f, -7.96f).Sprite("Spa/Cucumber", Cucumbers).Collider();

        b.Object("Towel_Sound").Audio("Towel", loop: true, volume: 0.8f);
        b.Object("Pimple_Sound").Audio("Pimple", loop: true, volume: 0.8f);
        b.Object("Green_Brush_Sound").Audio("GreenBrush", loop: true, volume: 0.8f);
        b.Object("Clock_Sound").Audio("Clock", loop: true);
        RestRing(b);
        b.Object("Down_Sound").Audio("Down");
        b.Object("Up_Sound").Audio("Up");
        b.Object("Win_Sound").Audio("Win");
        b.Object("Win_Sound2").Audio("Win2");
        b.Object("P1").At(-5.2f, 10.5f).Particles(SceneParts.ConfettiCannon(b, -60), Party);
        b.Object("P2").At(5.2f, 10.5f).Particles(SceneParts.ConfettiCannon(b, -120), Party);

        // "Next" comes where the tools were, on the counter at the right, clear of her face and hair.
        b.Object("Next_Place").At(0, NextDrop).Child("Next").At(8.5f, 4.78f).Image("UI/Next", 2.2f, 2.2f)
            .Button(spa, nameof(Spa_Script.next_btn)).With<MainControl>();
        b.Object("Home").At(-4.6f, 7.55f).Image("UI/Home", 1.6f, 1.6f).Button(spa, nameof(Spa_Script.home));
        b.Back(spa, nameof(Spa_Script.home));

        foreach (var tool in SpaTools.WithHints) Pulse(b, tool.Name, tool.Hint);
        Pulse(b, ToolNames.CucumberPlate, "cucumber_plate_ind");
        ProgressStrip(b);
        spa.teacher = b.Teacher(lineY: -5.2f);
    }

    /// <summary>How far below its own place "Next" comes to rest: the counter's height.</summary>
    public const float NextDrop = -12.3f;

    /// <summary>
    /// The strip under the banner: the tool of the step in a disc and ten pips that light as its work gets done.
    /// </summary>
    static void ProgressStrip(SceneBuilder b)
    {
        var strip = b.Object("Spa_Progress").At(0, 7.72f).Sprite("Spa/ProgressStrip", Progress, alpha: 0);
        var progress = strip.Add<SpaProgress>();
        progress.IconSpot = new System.Numerics.Vector2(-2.27f, 0);
        progress.Icon = strip.Child("Progress_Tool").Sprite("Spa/ToolIcon_Shower", Progress + 1, alpha: 0).Object.GetComponent<SpriteRenderer>();
        (string Step, string Picture)[] tools =
        [
            (SpaSteps.Shower, "Shower"), (SpaSteps.Towel, "Towel"), (SpaSteps.Pimples, "PimpleRemover"), (SpaSteps.Brush, "GreenBrush"),
            (SpaSteps.Slices, "Cucumber"), (SpaSteps.SecondShower, "Shower"), (SpaSteps.SecondTowel, "Towel"),
        ];
        foreach (var (step, picture) in tools)
            if (b.Sprite("Spa/ToolIcon_" + picture) is { } sprite) progress.Tools[step] = sprite;
        for (int i = 0; i < 10; i++)
            strip.Child($"Pip{i + 1}").At(-1.35f + i * 0.4f, 0).Sprite("Spa/ProgressPip", Progress + 1, alpha: 0);
    }

    /// <summary>A hint: a gentle looping scale pulse, registered paused under its id.</summary>
    static void Pulse(SceneBuilder b, string target, string id) =>
        b.Engine.Find(target).TweenScale(XY(1.14f, 1.14f) with { Z = 1 }, 0.45f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(id).Pause();

    /// <summary>Twinkles over her clean face for a few seconds at the end.</summary>
    static ParticleSettings FaceSparkles(SceneBuilder b) => SceneParts.Sparkles(b, rate: 9f) with
    {
        Duration = 3.5f, Area = new System.Numerics.Vector2(6.5f, 7.5f), MaxParticles = 30, SizeStart = 0.3f, SizeEnd = 0.7f,
        LifetimeMin = 1.2f, LifetimeMax = 2f,
    };

    /// <summary>Dabs of the green pack left where the bristles pass, fading as the pack itself comes up.</summary>
    static ParticleSettings BrushStrokes(SceneBuilder b) => new()
    {
        Sprite = b.Sprite("Particles/Water"), Rate = 45, LifetimeMin = 0.6f, LifetimeMax = 0.9f, SpeedMin = 0, SpeedMax = 0.25f,
        Angle = 0, Spread = 180, Gravity = System.Numerics.Vector2.Zero, SizeStart = 2.2f, SizeEnd = 1.6f, FadeOut = 0.6f,
        Colors = [new Color(0.45f, 0.74f, 0.32f, 0.85f), new Color(0.55f, 0.82f, 0.4f, 0.8f)], Area = new(0.3f, 0.3f), MaxParticles = 60,
    };

    /// <summary>A small white-and-rose puff where a pimple goes.</summary>
    static ParticleSettings PimplePuff(SceneBuilder b) => new()
    {
        Sprite = b.Sprite("Particles/Sparkle"), Burst = 12, Duration = 0.01f, LifetimeMin = 0.35f, LifetimeMax = 0.6f,
        SpeedMin = 1.2f, SpeedMax = 2.6f, Spread = 180, Gravity = System.Numerics.Vector2.Zero, SizeStart = 0.9f, SizeEnd = 0.2f,
        Colors = [Color.White, new Color(1f, 0.78f, 0.86f, 1f)], FadeOut = 0.5f, MaxParticles = 12,
    };

    static ParticleSettings ShowerSpray(SceneBuilder b) => new()
    {
        // Big, bright drops in a dense fan, so the spray reads against her skin and the mint wall alike.
        Sprite = b.Sprite("Particles/Water"), Rate = 110, LifetimeMin = 0.35f, LifetimeMax = 0.65f,
        SpeedMin = 5, SpeedMax = 8f, Angle = 105, Spread = 20, Gravity = new(0, -9), SizeStart = 1.7f, SizeEnd = 1.0f,
        Colors = [new Color(0.45f, 0.75f, 1f, 0.95f), new Color(0.8f, 0.93f, 1f, 0.95f), new Color(1, 1, 1, 0.9f)], Area = new(0.6f, 0.25f), MaxParticles = 200,
    };

    /// <summary>
    /// Twelve dots round a small dial in the corner across from home, a cucumber slice at its heart, lit one by one
    /// while she rests; the dial's frame and slice show only then too.
    /// </summary>
    static void RestRing(SceneBuilder b)
    {
        // Across from home, beside the bow of her hair band, under the banner.
        var ring = b.Object("Rest_Ring").At(4.6f, 7.55f);
        ring.Add<RestRing>();
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.PI / 2 - i * MathF.Tau / 12;
            ring.Child($"Dot{i + 1}").At(0.56f * MathF.Cos(a), 0.56f * MathF.Sin(a))
                .Sprite("UI/Sparkle", Party - 1, visible: false).Tint(Color.FromRgb(0x2F, 0xB0, 0x6A));
        }
        ring.Child("Dial").Scale(0.9f).Sprite("UI/CategoryButton", Party - 3, visible: false);
        ring.Child("Slice").Scale(0.38f).Sprite("Spa/Cucumber", Party - 2, visible: false);
    }
}
