namespace MakeoverDuel.Engine;

/// <summary>What a step sequence yields to wait: <paramref name="Seconds"/> of game time (0 or less: the next frame).</summary>
public sealed record WaitForSeconds(float Seconds);
