using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The duel announced ahead asks each picture at the size the duel draws it. A picture asked at the size it waits at
/// (the countdown shrunk to 0.01 before its pop) is decoded a pixel across, and that copy shows, stretched into a
/// flat see-through square, in the frames its sharp copy takes to decode: at every digit change.
/// </summary>
[Collection(GameState.Name)]
public sealed class DuelAheadTests
{
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, false)]
    public void Every_picture_the_duel_asks_ahead_is_asked_at_the_size_it_is_drawn(int width, int height, bool win)
    {
        var duel = new RealDuel(win);
        var (engine, resources, log) = (duel.Engine, duel.Resources, duel.Log);

        // As the window does while the loading screen plays: the duel built apart, nothing of it started.
        using var textures = new TextureCache(null, resources, log);
        var apart = engine.Scenes.BuildApart(VsScene.Name)!;
        SceneDrawer.Preload(textures, null, apart, width, height);

        duel.Open();
        var view = SceneDrawer.MappingFor(engine, width, height);
        var drawn = new Dictionary<string, float>(StringComparer.Ordinal);
        var list = new DrawList();
        for (int frame = 0; frame < 60 * 13; frame++)
        {
            duel.Step();
            list.Collect(engine);
            foreach (var item in list.World)
                if (item.Kind == DrawKind.Sprite && item.Sprite is { } sprite && item.Color.A > 0)
                    drawn[sprite.Path] = MathF.Max(drawn.GetValueOrDefault(sprite.Path), SceneDrawer.PixelsPerPixel(item, view));
        }
        Assert.Contains(win ? "win" : "lose", log.Lines);

        // A girl stepping forward grows a quarter: her sharper copy follows a frame later, no fault. A copy decoded
        // for a hundredth of the size is.
        const float Allowed = 1.5f;
        var tooSmall = drawn
            .Where(d => textures.AskedAt(d.Key) is { } asked && MathF.Min(d.Value, 1) > MathF.Min(asked, 1) * Allowed)
            .Select(d => $"{d.Key}: asked at {textures.AskedAt(d.Key):0.000}, drawn at {d.Value:0.000}")
            .ToList();
        Assert.Empty(tooSmall);
        // What pops in later is asked too, so its first frame waits for nothing.
        string[] later = ["CountDown/four", "CountDown/three", "CountDown/two", "CountDown/one", "CountDown/zero", "CountDown/Panel", "Versus/VS", "Banner/Player/W"];
        Assert.All(later, path => Assert.NotNull(textures.AskedAt(path)));
    }
}
