namespace MakeoverDuel.Engine;

/// <summary>A sound by name with its length in seconds.</summary>
public sealed record AudioClip(string Name, float Length);
