using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.TestHost;

public static partial class TestScenes
{
    /// <summary>
    /// A square under the pointer, and a log line ("[pointer] down 200,1320", virtual pixels) each time the pointer the
    /// engine is given changes, so a test driving the real mouse can wait on what the game saw.
    /// </summary>
    static void BuildPointer(SceneBuilder b)
    {
        b.Camera();
        AddBackground(b);
        b.Object("Follower").Scale(1).Sprite("Test/square").Tint(Orange).Add<PointerEcho>();
    }

    sealed class PointerEcho : Component
    {
        (Vector2 At, bool Down)? last;

        protected override void Update()
        {
            var now = (Engine.Input.Position, Engine.Input.IsDown);
            if (now == last) return;
            last = now;
            Engine.Log.Write(string.Create(CultureInfo.InvariantCulture, $"[pointer] {(now.IsDown ? "down" : "up")} {now.Position.X:0},{now.Position.Y:0}"));
            var world = Engine.MainCamera.ScreenToWorldPoint(new Vector3(now.Position, 0));
            Transform.Position = world with { Z = 0 };
        }
    }
}
