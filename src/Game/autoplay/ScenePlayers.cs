using System.Reflection;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>Finds every scene player of the game assembly, so each scene's player can live in its own file.</summary>
static class ScenePlayers
{
    public static IEnumerable<IScenePlayer> Discover() =>
        typeof(ScenePlayers).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IScenePlayer).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IScenePlayer)Activator.CreateInstance(t)!);
}
