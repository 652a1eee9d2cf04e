/*
 * Gathers the content modules in one hand-written list behind their shared interface; nothing is
 * discovered by scanning, so a new module is missing from the result until it is added here.
 */
using MakeoverDuel.ContentGen.Core;

namespace MakeoverDuel.ContentGen;

/// <summary>Every module of the game's art and sound.</summary>
public static class ContentModules
{
    /// <summary>
    /// The body runs on each call, so every caller gets newly constructed modules and state kept in
    /// one is not carried over to the next call.
    /// </summary>
    public static IReadOnlyList<IContentModule> All() =>
    [
        new Girl.GirlModule(),
        new Audio.AudioModule(),
        new Accessories.AccessoriesModule(),
        new Interface.ButtonsModule(),
        new Interface.CategoryIconsModule(),
        new Interface.VersusModule(),
        new Interface.ParticlesModule(),
        new Interface.AdsModule(),
        new Interface.HouseTipsModule(),
        new Interface.HousePostersModule(),
        new Interface.FlowScreensModule(),
        new Interface.SoundSignModule(),
        new Interface.SelectionMarksModule(),
        new Interface.StripEndsModule(),
        new Interface.CategoryBoardModule(),
        new Interface.LookbookModule(),
        new Interface.HintsModule(),
        new Scenery.BackgroundsModule(),
        new Spa.SpaToolsModule(),
        new Garments.GarmentsModule(),
    ];
}
