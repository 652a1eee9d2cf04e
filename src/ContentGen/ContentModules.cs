using MakeoverDuel.ContentGen.Core;

namespace MakeoverDuel.ContentGen;

/// <summary>Every module of the game's art and sound.</summary>
public static class ContentModules
{
    public static IReadOnlyList<IContentModule> All() =>
    [
        new Placeholder.PlaceholderModule(),
        new Girl.GirlModule(),
        new Audio.AudioModule(),
        new Accessories.AccessoriesModule(),
        new Garments.GarmentsModule(),
    ];
}
