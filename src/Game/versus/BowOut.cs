using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// "Next" removes the player's girl so she does not follow the player to the menu, and the loading screen comes a
/// moment later. So the stage is not seen without her in that moment, a copy of her, which belongs to this scene and
/// goes with it, takes her place the frame she is removed.
/// </summary>
public sealed class BowOut : Component
{
    public const string StandIn = "Character_StandIn";

    protected override void Update()
    {
        if (Engine.TryFind("Character") is not { IsDestroyQueued: true } girl || Engine.TryFind(StandIn) is not null) return;
        var copy = Instantiate(girl);
        copy.Name = StandIn;
    }
}
