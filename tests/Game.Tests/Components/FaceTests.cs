/*
 * Checks how the Face component changes the girl's lids and mouth as time passes and as she is
 * given new things. Girl registers the pictures and builds her through GirlBuilder; the tests then
 * change her inside a frame with Call and read the "Lids" and "Mouth" layers. Those layers lie
 * over the worn eyes and lips, whose own sprites must stay the items she wears. Blinks and moods
 * are read from the timeline that Watch records.
 */
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game.Tests.Components;

public class FaceTests
{
    static readonly string Lipstick = WardrobeCatalogue.Lipstick.ItemPath(4);

    /// <summary>The girl as the scenes build her, with stand-ins for her lids, her lips and their mood mouths.</summary>
    static (ComponentRig Rig, GameObject Girl) Girl()
    {
        var rig = new ComponentRig();
        foreach (var path in new[] { "Girl/Eyes", "Girl/Lips", Lipstick, WardrobeCatalogue.EyeShades.ItemPath(5) })
            rig.Picture(path);
        foreach (var lids in new[] { "Half", "Closed", "Happy", "Sad" }) rig.Picture($"Girl/Lids{lids}");
        foreach (var mood in new[] { "Smile", "Happy", "Sad" })
        {
            // A mood mouth is found by putting "Faces/", the mood and a slash before the path of
            // the lips she wears, so each lip picture used here needs one per mood.
            rig.Picture($"Faces/{mood}/Girl/Lips");
            rig.Picture($"Faces/{mood}/{Lipstick}");
        }
        var girl = GirlBuilder.Girl(rig.Scene).Object;
        rig.Step();
        return (rig, girl);
    }

    static SpriteRenderer Layer(GameObject girl, string name) => girl.FindDescendant(name)!.GetComponent<SpriteRenderer>();

    /// <summary>
    /// A disabled layer or one without a sprite counts as open eyes; otherwise the sprite's name
    /// tells which lids are shown.
    /// </summary>
    static string Lids(GameObject girl) => Layer(girl, "Lids") is { Enabled: true, Sprite: { } s } ? s.Name : "open";

    [Fact]
    public void She_blinks_now_and_then_over_whatever_eyes_she_wears()
    {
        var (rig, girl) = Girl();
        var shade = rig.Picture(WardrobeCatalogue.EyeShades.ItemPath(5));
        rig.Call(() => Layer(girl, "Character_Eyes").Sprite = shade);
        var timeline = rig.Watch(12, () => Lids(girl) == "LidsSmile" ? "smile" : Lids(girl)).Split(" · ");
        // Entries before the first "open" are dropped, so the pattern starts at a known state and
        // not partway through a smile or blink. What is left must be whole blinks, at least two.
        var blinks = string.Join(" ", timeline.SkipWhile(t => !t.EndsWith(" open", StringComparison.Ordinal)).Select(t => t.Split(' ')[1]));
        Assert.Matches(@"^open( LidsHalf LidsClosed LidsHalf open){2,}$", blinks);
        var starts = timeline.Where(t => t.EndsWith("LidsHalf", StringComparison.Ordinal)).Select(t => double.Parse(t.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Half-closed lids appear twice in a blink, going down and coming up, so the even entries
        // are the starts. Half lids at 3.0, 3.1, 6.2 and 6.3 would give starts 3.0 and 6.2 and a
        // gap of 3.2.
        var gaps = starts.Where((_, i) => i % 2 == 0).Zip(starts.Where((_, i) => i % 2 == 0).Skip(1), (a, b) => Math.Round(b - a, 1)).ToList();
        Assert.True(gaps.Distinct().Count() > 1, $"blinks at even gaps: {string.Join(", ", gaps)}");
        Assert.Same(shade, Layer(girl, "Character_Eyes").Sprite); // the worn shade stays the item it is
    }

    [Fact]
    public void Something_new_on_her_brings_a_short_smile_over_the_lips_she_wears()
    {
        var (rig, girl) = Girl();
        var face = girl.GetComponent<Face>();
        var lips = Layer(girl, "Character_Lips");
        var lipstick = rig.Picture(Lipstick);
        rig.Call(() => lips.Sprite = lipstick);
        Assert.Equal(Mood.Smile, face.Mood);
        Assert.Equal($"Faces/Smile/{Lipstick}", Layer(girl, "Mouth").Sprite?.Path);
        Assert.True(Layer(girl, "Mouth").Enabled);
        Assert.Same(lipstick, lips.Sprite);
        // The worn lips are made transparent instead of being replaced, so the item can still be
        // read from the sprite while the mouth is drawn in its place.
        Assert.Equal(0, lips.Color.A);

        // The extra 0.1 s is six frames, enough to be past the end of the smile.
        rig.RunFor(Face.SmileSeconds + 0.1);
        Assert.Equal(Mood.Calm, face.Mood);
        Assert.False(Layer(girl, "Mouth").Enabled);
        Assert.Equal(1, lips.Color.A);

        // An item flying into one of her containers.
        rig.Call(() => rig.Engine.CreateObject("Necklace_Copy", girl.FindDescendant(WardrobeCatalogue.Necklace.Container!)));
        Assert.Equal(Mood.Smile, face.Mood);

        // Lips changed while a mood holds: the mouth over them follows.
        rig.Call(() => face.Show(Mood.Happy));
        Assert.Equal($"Faces/Happy/{Lipstick}", Layer(girl, "Mouth").Sprite?.Path);
        rig.Call(() => lips.Sprite = rig.Picture("Girl/Lips"));
        // A held mood wins over the smile that new lips would bring to a calm face; only the mouth
        // picture changes.
        Assert.Equal(Mood.Happy, face.Mood);
        Assert.Equal("Faces/Happy/Girl/Lips", Layer(girl, "Mouth").Sprite?.Path);
    }

    [Fact]
    public void A_mood_stays_until_the_next_and_a_blink_passes_over_it()
    {
        var (rig, girl) = Girl();
        var face = girl.GetComponent<Face>();
        rig.Call(() => face.Show(Mood.Sad));
        Assert.Equal("LidsSad", Lids(girl));
        Assert.Equal("Faces/Sad/Girl/Lips", Layer(girl, "Mouth").Sprite?.Path);
        var seen = rig.Watch(10, () => Lids(girl));
        Assert.Contains("LidsClosed", seen);
        // Watch lists changes only, so its last entry being the sad lids means that the last blink
        // returned to the mood and not to open eyes.
        Assert.EndsWith("LidsSad", seen);
        Assert.Equal(Mood.Sad, face.Mood);
    }

    [Fact]
    public void New_bangles_twinkle_at_both_wrists_once_they_have_flown_to_her()
    {
        var (rig, girl) = Girl();
        rig.Picture("Particles/Sparkle");
        bool Twinkling() => new[] { "Wrist_Sparkle_L", "Wrist_Sparkle_R" }.All(n => girl.FindDescendant(n)!.GetComponent<ParticleSystem>().IsPlaying);
        rig.RunFor(1);
        Assert.False(Twinkling());
        rig.Call(() => rig.Engine.CreateObject("Bangles_Copy", girl.FindDescendant(WardrobeCatalogue.Bangles.Container!)));
        // Counting the frame of the call, 13 frames have passed here and 22 at the next check, so
        // the twinkle has to start between about 0.22 s and 0.37 s after the bangles arrive.
        rig.RunFor(0.2);
        Assert.False(Twinkling());
        rig.RunFor(0.15);
        Assert.True(Twinkling());
    }
}
