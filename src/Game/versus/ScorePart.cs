namespace MakeoverDuel.Game.Versus;

/// <summary>One part of the verdict's score: the picture that stands for it and the range its points are drawn from.</summary>
public sealed record ScorePart(string Icon, int Min, int Max);
