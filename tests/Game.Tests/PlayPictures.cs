using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Tests;

/// <summary>
/// Pictures of fixed, plain sizes for what the play scenes press and rub on (the face, its masks, drops and pimples,
/// the tools, the eye targets) and every item picture, thumbnail and countdown digit, so that a whole visit plays
/// the same whatever the art looks like.
/// </summary>
static class PlayPictures
{
    public static void AddTo(ResourceFolder resources)
    {
        Rect(resources, "Spa/Face", -3.5f, -3f, 3.5f, 5.8f);
        Rect(resources, "Spa/DustMask", -3.2f, -2.5f, 3.2f, 5.2f);
        Rect(resources, "Spa/GreenMask", -3.2f, -2.5f, 3.2f, 5.2f);
        Centred(resources, "Spa/WaterDrop", 0.35f);
        Centred(resources, "Spa/Pimple", 0.45f);
        Centred(resources, "Spa/EyeTarget", 1.6f);
        foreach (var tool in new[] { "Spa/Shower", "Spa/Towel", "Spa/PimpleRemover", "Spa/GreenJar", "Spa/GreenBrush", "Spa/CucumberPlate" })
            Centred(resources, tool, 2.4f);
        Centred(resources, "Spa/Cucumber", 1.5f);
        foreach (var category in WardrobeCatalogue.Categories)
            foreach (var n in category.Numbers)
            {
                Centred(resources, category.ItemPath(n), 0.5f);
                Centred(resources, category.ThumbnailPath(n), 0.5f);
            }
        foreach (var digit in new[] { "four", "three", "two", "one", "zero" }) Centred(resources, "CountDown/" + digit, 1f);
    }

    static void Rect(ResourceFolder resources, string path, float minX, float minY, float maxX, float maxY) =>
        resources.AddSprite(path, (int)MathF.Round((maxX - minX) * 100), (int)MathF.Round((maxY - minY) * 100),
            new Vector2(-minX / (maxX - minX), -minY / (maxY - minY)), 100);

    static void Centred(ResourceFolder resources, string path, float size) =>
        resources.AddSprite(path, (int)(size * 100), (int)(size * 100), new Vector2(0.5f), 100);
}
