/*
 * Checks that FinalScene.AddMask stamps a copy of "DepthMask" at a given point, with a log line
 * and a sound for each stamp. Scene builds the mask under a turned and scaled holder, and its
 * flags leave out one needed object at a time. The failure test uses them to show the order of the
 * steps: log, sound, then copy.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;

namespace MakeoverDuel.Game.Tests.Components;

public class FinalSceneTests
{
    /// <summary>A turned, scaled mask with a child, under a turned and scaled holder; a sound; the component.</summary>
    static (ComponentRig, FinalScene, GameObject Mask) Scene(bool sound = true, bool source = true, bool mask = true)
    {
        var rig = new ComponentRig();
        rig.Resources.AddClip("eating", 0.4f);
        rig.Picture("mask");
        rig.Picture("shine");
        var holder = rig.Scene.Object("Mask_Holder").At(1, 1).Rotation(30).Scale(2);
        // The scales multiply to 2 * 1.5 = 3 and the turns add up to 40 degrees. A copy must keep
        // the size but lose the rotation, although it has no parent to take the scale from.
        GameObject depthMask = holder.Child("DepthMask").At(0.5f, 0, 0.3f).Rotation(10).Scale(1.5f).Sprite("mask");
        rig.Scene.Object("Mask_Shine", depthMask).At(0, 0.4f).Sprite("shine");
        // An inactive mask stands for a missing one, since the lookup by name does not find it.
        if (!mask) depthMask.SetActive(false);
        if (sound)
        {
            var eating = rig.Scene.Object("eatingsound");
            if (source) eating.Audio("eating");
        }
        var final = rig.Scene.Object("Final").Add<FinalScene>();
        rig.Step();
        return (rig, final, depthMask);
    }

    [Fact]
    public void ThreeStampsLeaveThreeCopiesAtTheTopOfTheSceneEachWithItsPivotOnThePointALogLineAndASound()
    {
        var (rig, final, mask) = Scene();

        for (int i = 0; i < 3; i++) { final.AddMask(2, -1); rig.Step(); }

        var copies = rig.Engine.Objects.Roots.Where(o => o.Name.StartsWith("DepthMask", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, copies.Count);
        Assert.All(copies, copy =>
        {
            // The copy needs a different name so that a lookup of "DepthMask" still gives the
            // original; otherwise a later stamp could copy a copy.
            Assert.NotEqual("DepthMask", copy.Name);
            Assert.Null(copy.Parent);
            Assert.Equal(new Vector3(2, -1, 0), copy.Transform.Position);
            Assert.Equal(0, copy.Transform.Rotation);
            Assert.Equal(mask.Transform.LossyScale.X, copy.Transform.LossyScale.X, 4);
            Assert.Equal(mask.Transform.LossyScale.Y, copy.Transform.LossyScale.Y, 4);
            Assert.Equal("mask", copy.GetComponent<SpriteRenderer>().Sprite!.Name);
            Assert.Equal("shine", Assert.Single(copy.Children).GetComponent<SpriteRenderer>().Sprite!.Name);
        });
        Assert.Same(mask, rig.Engine.Find("DepthMask"));
        Assert.Equal(3, rig.Log.Lines.Count(l => l == "Rect Start"));
        Assert.Equal(["eating", "eating", "eating"], rig.Audio.Played);
    }

    [Theory]
    [InlineData("no eatingsound", false, true, true, 0)]
    [InlineData("eatingsound without an audio source", true, false, true, 0)]
    [InlineData("no DepthMask", true, true, false, 1)]
    public void AMissingObjectStopsTheStampWhereItIsNeededAndKeepsWhatWasDone(string what, bool sound, bool source, bool mask, int sounds)
    {
        var (rig, final, _) = Scene(sound, source, mask);
        int objects = rig.Engine.Objects.CountObjects();

        Assert.ThrowsAny<MissingObjectException>(() => final.AddMask(2, -1));
        rig.Step();

        Assert.True(rig.Log.Lines.Count(l => l == "Rect Start") == 1, what);
        // Only the case without a mask expects a sound, because the sound starts before the mask
        // is looked up.
        Assert.Equal(sounds, rig.Audio.Played.Count);
        // The same number of objects as before shows that a failed stamp leaves no half-made copy
        // behind.
        Assert.Equal(objects, rig.Engine.Objects.CountObjects());
    }
}
