using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;

namespace MakeoverDuel.Game.Spa;

/// <summary>
/// The spa tool: attached to a tool when its turn comes, it makes the tool follow the finger with its grab offset,
/// puts it back where it was picked up when let go, plays the pick-up and drop sounds, and does what its
/// <see cref="Tool"/> says: the tool's own pick-up and drop actions, and its treatment on every drag step. The
/// sequencer hands in the tool and what to do when its pass is complete.
/// </summary>
public sealed partial class SpaDrag : Draggable
{
    /// <summary>The tool this is; without one the component only follows the finger and plays the two sounds.</summary>
    public SpaTool? Tool;

    /// <summary>The sequencer's follow-up, called once the tool's pass is complete and its turn has ended.</summary>
    public Action? Done;

    protected override void PickedUp()
    {
        pos = Transform.Position;
        Sound("Down_Sound").Play();
        if (Tool is { } tool)
            foreach (var action in tool.PickUp) action(this, tool);
    }

    protected override void Dragged(Vector3 moved) => Tool?.Treat(this, moved.X, moved.Y);

    protected override void LetGo()
    {
        Transform.Position = pos;
        Sound("Up_Sound").Play();
        if (Tool is { } tool)
            foreach (var action in tool.Drop) action(this, tool);
    }

    public void cucumber1_comp() => Find(ToolNames.Cucumber1).TweenLocalRotation(new Vector3(0, 0, -90), 0.3f).SetEase(Ease.Linear);

    public void cucumber2_comp() => Find(ToolNames.Cucumber2).TweenLocalRotation(new Vector3(0, 0, -90), 0.3f).SetEase(Ease.Linear);

    /// <summary>Removes this component and one box collider: the tool cannot be picked up again and gets no release.</summary>
    public void EndTurn()
    {
        Destroy(this);
        Destroy(GetComponent<BoxCollider>());
    }

    AudioSource Sound(string name) => Find(name).GetComponent<AudioSource>();
}
