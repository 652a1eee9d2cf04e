/*
 * Builds a scene that compares flight styles 0, 1 and 2 of one ItemCollectEffect, sending 30 items
 * per style from three columns to a shared counter. BuildCoins adds an item for each style under
 * the names coin0 to coin2, and CoinsScript plays them by those names, so the names and column
 * positions must agree in both loops.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using Color = MakeoverDuel.Engine.Color;

namespace MakeoverDuel.Desktop.TestHost;

public static partial class TestScenes
{
    /// <summary>
    /// The three flight styles side by side, again every three seconds, towards one counter (for looking at). The
    /// game's own coin and versus stage are used when the content has them; style 2 always flies the plain stand-in.
    /// </summary>
    static void BuildCoins(SceneBuilder b)
    {
        b.Camera();
        var r = b.Engine.Resources;
        if (r.LoadSprite("Backgrounds/Versus") is not null) b.Object("Background").Sprite("Backgrounds/Versus", order: -100);
        else AddBackground(b);
        // Register adds Test/coin, so the fallback gives a sprite when the game's own coin is
        // absent; the Counter image needs one for its path.
        var coin = r.LoadSprite("UI/Coin") ?? r.LoadSprite("Test/coin");
        var counterAt = new Vector2(2.35f, 9.0f);
        // The effect takes its target in screen coordinates, while the Counter is placed in world
        // units.
        var target = b.Engine.MainCamera.WorldToScreenPoint(new Vector3(counterAt, 0));
        b.Object("Counter").At(counterAt.X, counterAt.Y).Image(coin!.Path, 0.85f, 0.85f, blocks: false);
        var effect = b.Object("CollectEffect").Add<ItemCollectEffect>();
        for (int style = 0; style < 3; style++)
        {
            effect.AddItem(new ItemCollectEffect.Item
            {
                Name = $"coin{style}", Icon = style == 2 ? null : coin, DefaultTarget = new Vector2(target.X, target.Y), PoolSize = 30, IconSize = 72,
            });
            b.Object($"Label{style}").At(-3.5f + style * 3.5f, -7.5f).Text($"style {style}", 0.7f, TextColor, width: 3, height: 1,
                outline: Color.FromRgb(90, 30, 60));
        }
        b.Object("Script").Add<CoinsScript>();
    }

    sealed class CoinsScript : Component
    {
        protected override void Start() => StartSequence(nameof(Run), Run());

        IEnumerator<Wait> Run()
        {
            while (true)
            {
                // With the 2.7 s below, this makes the three-second round.
                yield return Wait(0.3f);
                var effect = FindObjectOfType<ItemCollectEffect>();
                for (int style = 0; style < 3; style++)
                {
                    // Columns at x = -3.5, 0 and 3.5, two units above their labels.
                    var start = Engine.MainCamera.WorldToScreenPoint(new Vector3(-3.5f + style * 3.5f, -5.5f, 0));
                    effect.Play($"coin{style}", 30, start with { Z = 0 }, null, style, null);
                }
                yield return Wait(2.7f);
            }
        }
    }
}
