using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Scenes;

/// <summary>
/// The girl's object tree, and the rival's. Every layer and container sits at her origin: the pictures are drawn in
/// her own frame, with each worn item's pivot at its anchor, so an item moved to its anchor inside its container
/// lands on the body part it belongs to.
/// </summary>
public static class GirlBuilder
{
    // Draw order within her layer; worn copies take the catalogue's orders (bangles 2, garments 4, ... bags 8).
    public const int BodyOrder = 0, HeadOrder = 1, FaceOrder = 2, BaseGarmentOrder = 3, HairOrder = 6;

    /// <summary>The bag hand's fingers, drawn again above a bag (order 8) so its strap sits in her grip.</summary>
    public const int GripOrder = 9;

    /// <summary>Her shadow on the floor, under everything of hers: it goes wherever she is moved.</summary>
    public const int ShadowOrder = -1;

    /// <summary>"Character": base sprites and the thirteen category containers, at the full-view framing.</summary>
    public static ObjectBuilder Girl(SceneBuilder b)
    {
        var girl = b.Object("Character").At(WardrobeCatalogue.FullView.Position.X, WardrobeCatalogue.FullView.Position.Y).Scale(WardrobeCatalogue.FullView.Scale);
        girl.Child("Shadow").Sprite("Girl/Shadow", ShadowOrder);
        girl.Child("Body").Sprite("Girl/Body", BodyOrder);
        girl.Child("Head").Sprite("Girl/Head", HeadOrder);
        girl.Child("Character_Dress").Sprite("Girl/Dress", BaseGarmentOrder);
        girl.Child("Frok").Sprite("Girl/Frok", BaseGarmentOrder, visible: false);
        girl.Child("ShortDress").Sprite("Girl/Top", BaseGarmentOrder, visible: false);
        girl.Child("Trouser").Sprite("Girl/Trouser", BaseGarmentOrder, visible: false);
        girl.Child("Hair").Sprite("Girl/Hair", HairOrder);
        girl.Child("Grip").Sprite("Girl/Grip", GripOrder);
        girl.Child("Character_Eyes").Sprite("Girl/Eyes", FaceOrder);
        girl.Child("Character_Lips").Sprite("Girl/Lips", FaceOrder);
        Life(b, girl, "Girl", "Character_Eyes", "Character_Lips", "Lids", "Mouth", phase: 0);
        foreach (var category in WardrobeCatalogue.Categories)
            if (category.Container is { } container) girl.Child(container);
        // New bangles twinkle at both wrists: at the full view they are small. Her weight is on her left leg, so her
        // left hand hangs out from the hip, higher and further out than the bag hand.
        foreach (var (name, x, y) in new[] { ("Wrist_Sparkle_L", -1.32f, 1.3f), ("Wrist_Sparkle_R", 1.54f, 1.37f) })
            girl.Child(name).At(x, y).Particles(WristSparkle(b), GripOrder + 1);
        girl.With<WornSparkle>(s =>
        {
            s.Container = WardrobeCatalogue.Bangles.Container!;
            s.Bursts = ["Wrist_Sparkle_L", "Wrist_Sparkle_R"];
        });
        return girl;
    }

    /// <summary>
    /// "Character2": its three dress layers first (long dress, frock, short dress), then her body and one sprite per
    /// item the versus scene dresses her in, each at its category's anchor.
    /// </summary>
    public static ObjectBuilder Rival(SceneBuilder b, float x, float y, float scale)
    {
        var rival = b.Object("Character2").At(x, y).Scale(scale);
        Item(rival, "LongDress2", WardrobeCatalogue.LongDress, visible: false);
        Item(rival, "Frok2", WardrobeCatalogue.Frok, visible: false);
        Item(rival, "ShortDress2", WardrobeCatalogue.ShortDress, visible: false);
        rival.Child("Shadow2").Sprite("Rival/Shadow", ShadowOrder);
        rival.Child("Body2").Sprite("Rival/Body", BodyOrder);
        rival.Child("Head2").Sprite("Rival/Head", HeadOrder);
        rival.Child("Grip2").Sprite("Rival/Grip", GripOrder);
        Item(rival, "Trouser2", WardrobeCatalogue.Trouser, visible: false);
        Item(rival, "Bangles2", WardrobeCatalogue.Bangles, visible: false);
        Item(rival, "Bag2", WardrobeCatalogue.Bag, visible: false);
        Item(rival, "Hair2", WardrobeCatalogue.Hair, visible: true); // dressed anew at every versus start
        rival.Child("Character_Eyes2").Sprite("Rival/Eyes", FaceOrder);
        rival.Child("Character_Lips2").Sprite("Rival/Lips", FaceOrder);
        Life(b, rival, "Rival", "Character_Eyes2", "Character_Lips2", "Lids2", "Mouth2", phase: 3);
        Item(rival, "Earings2", WardrobeCatalogue.Earing, visible: false);
        Item(rival, "NosePin2", WardrobeCatalogue.NosePin, visible: false);
        Item(rival, "Mala2", WardrobeCatalogue.Mala, visible: false);
        Item(rival, "HeadNecklace2", WardrobeCatalogue.HeadNecklace, visible: false);
        Item(rival, "Necklace2", WardrobeCatalogue.Necklace, visible: false);
        Item(rival, "Mangalsutar2", WardrobeCatalogue.Mangalsutar, visible: false);
        return rival;
    }

    static ParticleSettings WristSparkle(SceneBuilder b) => new()
    {
        Sprite = b.Sprite("Particles/Sparkle"), Burst = 9, LifetimeMin = 0.9f, LifetimeMax = 1.4f, SpeedMin = 0.4f, SpeedMax = 1.1f,
        Angle = 90, Spread = 180, Gravity = System.Numerics.Vector2.Zero, SpinMin = -90, SpinMax = 90, SizeStart = 0.6f, SizeEnd = 0.2f,
        Colors = [Color.White, new Color(1f, 0.92f, 0.6f, 1f)], FadeOut = 0.5f, Area = new(0.35f, 0.25f), MaxParticles = 12,
    };

    /// <summary>
    /// Her lids and her mood's mouth, drawn just over her eyes and lips (same order, made after them), and the
    /// face that works them.
    /// </summary>
    static void Life(SceneBuilder b, ObjectBuilder girl, string folder, string eyes, string lips, string lids, string mouth, int phase)
    {
        girl.Child(lids).Sprite($"{folder}/LidsHalf", FaceOrder, visible: false);
        girl.Child(mouth).Sprite($"{folder}/Lips", FaceOrder, visible: false);
        girl.With<Face>(face =>
        {
            face.Half = b.Sprite($"{folder}/LidsHalf");
            face.Closed = b.Sprite($"{folder}/LidsClosed");
            face.Happy = b.Sprite($"{folder}/LidsHappy");
            face.Sad = b.Sprite($"{folder}/LidsSad");
            face.Lids = lids;
            face.EyesName = eyes;
            face.Lips = lips;
            face.Mouth = mouth;
            face.Phase = phase;
        });
    }

    /// <summary>A sprite of the rival at the anchor of its category's first item, drawn at the category's order.</summary>
    static void Item(ObjectBuilder rival, string name, WardrobeCategory category, bool visible)
    {
        var anchor = category.AnchorOf(category.ItemName(1)) ?? System.Numerics.Vector2.Zero;
        rival.Child(name).At(anchor.X, anchor.Y).Sprite(category.ItemPath(1), category.SortingOrder ?? FaceOrder, visible: visible);
    }
}
