using System.Numerics;
using MakeoverDuel.Engine;
using static MakeoverDuel.Engine.TweenExtensions;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// Makes its object follow the finger while held, keeping the grab offset, and leaves it where it is let go;
/// reports down, move and up through three events. An object named exactly "bg" only slides sideways, on one
/// line of its parent, between two limits.
/// </summary>
public sealed class DragSelection : Draggable
{
    const float BgHeight = 1.06f;
    const float BgMinX = -2.49f;
    const float BgMaxX = 2.49f;

    protected override void Dragged(Vector3 moved)
    {
        if (GameObject.Name == "bg") KeepOnBgLine();
    }

    void KeepOnBgLine()
    {
        Transform.LocalPosition = XY(Transform.LocalPosition.X, BgHeight);
        if (Transform.LocalPosition.X < BgMinX) Transform.LocalPosition = XY(BgMinX, BgHeight);
        if (Transform.LocalPosition.X > BgMaxX) Transform.LocalPosition = XY(BgMaxX, BgHeight);
    }
}
