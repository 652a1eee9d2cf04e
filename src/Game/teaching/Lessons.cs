using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Teaching;

/// <summary>
/// The steps the first visit teaches, each shown until the player has done it once and then remembered in the
/// settings ("lesson.NAME" = "done"), so later visits go untaught; <see cref="ShowAgain"/> brings them all back.
/// </summary>
public static class Lessons
{
    public const string Shower = "shower", Towel = "towel", Pimples = "pimples", Brush = "brush", Plate = "plate", Slices = "slices";
    public const string Rinse = "rinse", DryAgain = "dry-again";
    public const string SpaDone = "spa-next", Category = "category", Item = "item", Eye = "eye", Camera = "camera";

    public static readonly IReadOnlyList<string> All = [Shower, Towel, Pimples, Brush, Plate, Slices, Rinse, DryAgain, SpaDone, Category, Item, Eye, Camera];

    const string Prefix = "lesson.", DoneValue = "done";

    public static string Key(string lesson) => Prefix + lesson;

    public static bool Learned(GameEngine engine, string lesson) =>
        engine.Settings.TryGetValue(Key(lesson), out var value) && value == DoneValue;

    public static void Learn(GameEngine engine, string lesson) => engine.RememberSetting(Key(lesson), DoneValue);

    /// <summary>Every step is taught again from the next time it comes.</summary>
    public static void ShowAgain(GameEngine engine)
    {
        foreach (var lesson in All) engine.RememberSetting(Key(lesson), "");
    }
}
