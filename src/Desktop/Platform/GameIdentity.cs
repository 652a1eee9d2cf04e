using System.Reflection;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>The game's reverse-domain identifier, set once for the build (GameIdentifier in Directory.Build.props).</summary>
public static class GameIdentity
{
    public static string Identifier { get; } =
        typeof(GameIdentity).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameIdentifier").Value!;
}
