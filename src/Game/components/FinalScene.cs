using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>Stamps copies of the scene's mask, with a sound, wherever the scene asks.</summary>
public sealed class FinalScene : Component
{
    /// <summary>The copies' name: anything but "DepthMask", so lookups of that name keep finding the first mask.</summary>
    public const string CopyName = "DepthMask (stamp)";

    public void AddMask(float x, float y)
    {
        Engine.Log.Write("Rect Start");
        Find("eatingsound").GetComponent<AudioSource>().Play();
        var mask = Instantiate(Find("DepthMask"));
        mask.Name = CopyName;
        mask.Transform.Position = new Vector3(x, y, 0);
        mask.Transform.LocalRotation = Vector3.Zero;
    }
}
