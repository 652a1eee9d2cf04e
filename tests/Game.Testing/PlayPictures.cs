using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Testing;

/// <summary>
/// Pictures of fixed, plain sizes for what the play scenes press and rub on (the face, its masks, drops and pimples,
/// the tools, the eye targets) and every item picture, thumbnail and countdown digit, so that a whole visit plays
/// the same whatever the art looks like. The one table of stand-in pictures: test worlds add them all, the headless
/// whole game only where the generated content lacks one.
/// </summary>
public static class PlayPictures
{
    public static void AddTo(ResourceFolder resources, bool onlyWhereMissing = false)
    {
        var r = new Adder(resources, onlyWhereMissing);
        r.Rect("Spa/Face", -3.5f, -3f, 3.5f, 5.8f);
        r.Rect("Spa/DustMask", -3.2f, -2.5f, 3.2f, 5.2f);
        r.Rect("Spa/GreenMask", -3.2f, -2.5f, 3.2f, 5.2f);
        r.Centred("Spa/WaterDrop", 0.35f);
        r.Centred("Spa/Pimple", 0.45f);
        r.Centred("Spa/EyeTarget", 1.6f);
        foreach (var tool in new[] { "Spa/Shower", "Spa/Towel", "Spa/PimpleRemover", "Spa/GreenJar", "Spa/GreenBrush", "Spa/CucumberPlate" })
            r.Centred(tool, 2.4f);
        r.Centred("Spa/Cucumber", 1.5f);
        for (int i = 1; i <= 4; i++) r.Centred($"Spa/JarMix{i}", 2.4f);
        foreach (var category in WardrobeCatalogue.Categories)
            foreach (var n in category.Numbers)
            {
                r.Centred(category.ItemPath(n), 0.5f);
                r.Centred(category.ThumbnailPath(n), 0.5f);
            }
        foreach (var digit in new[] { "four", "three", "two", "one", "zero" }) r.Centred("CountDown/" + digit, 1f);
    }

    readonly record struct Adder(ResourceFolder Resources, bool OnlyWhereMissing)
    {
        public void Rect(string path, float minX, float minY, float maxX, float maxY) =>
            Add(path, (int)MathF.Round((maxX - minX) * 100), (int)MathF.Round((maxY - minY) * 100), new Vector2(-minX / (maxX - minX), -minY / (maxY - minY)));

        public void Centred(string path, float size) => Add(path, (int)(size * 100), (int)(size * 100), new Vector2(0.5f));

        void Add(string path, int width, int height, Vector2 pivot)
        {
            if (!OnlyWhereMissing || Resources.LoadSprite(path) is null) Resources.AddSprite(path, width, height, pivot, 100);
        }
    }
}
