using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>Marks the loading scene; it does nothing itself.</summary>
public sealed class LoadingManager : Component;
