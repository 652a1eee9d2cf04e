using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>
/// Teaches the autoplay player one scene. Write a class with a parameterless constructor in the game assembly, in
/// your own file: the player finds it by <see cref="Scene"/>. <see cref="Play"/> runs once per entry into the scene
/// and ends with the scene; yield the hand's gestures and waits (<see cref="Wait.NextFrame"/> lets one frame pass).
/// </summary>
public interface IScenePlayer
{
    /// <summary>The exact name of the scene this player plays.</summary>
    string Scene { get; }

    IEnumerator<Wait> Play(AutoplayHand hand);
}
