using System.Numerics;
using MakeoverDuel.Engine;
using Color = MakeoverDuel.Engine.Color;

namespace MakeoverDuel.Desktop.TestHost;

public static partial class TestScenes
{
    // The benchmark scene: a background and 100 discs of 150 pixels (at 540 x 960) on a slow orbit.
    public const int BenchSprites = 100;
    public const float BenchDiscUnits = 150f / 48f; // 48 pixels per unit at 540 x 960

    /// <summary>Where benchmark disc <paramref name="i"/> is at <paramref name="t"/> seconds, in world units.</summary>
    public static Vector2 BenchPosition(int i, double t)
    {
        float baseX = -4.5f + i % 10 * 1f, baseY = -8.5f + i / 10 * 1.9f;
        float phase = (float)(t * 1.3 + i * 0.37);
        return new Vector2(baseX + MathF.Cos(phase) * 0.6f, baseY + MathF.Sin(phase) * 0.6f);
    }

    public static Color BenchColor(int i) => Color.FromRgb((byte)(120 + i * 37 % 135), (byte)(110 + i * 59 % 145), (byte)(150 + i * 23 % 105));

    static void BuildSprites100(SceneBuilder b)
    {
        b.Camera();
        AddBackground(b);
        var discs = new List<GameObject>();
        for (int i = 0; i < BenchSprites; i++)
            discs.Add(b.Object($"Disc{i}").Scale(BenchDiscUnits).Sprite("Test/disc", order: i).Tint(BenchColor(i)));
        b.Object("Orbit").With<Orbit>(o => o.Discs = discs);
    }

    sealed class Orbit : Component
    {
        public List<GameObject> Discs = [];

        protected override void Update()
        {
            for (int i = 0; i < Discs.Count; i++)
            {
                var p = BenchPosition(i, Engine.Time.Now);
                Discs[i].Transform.LocalPosition = new Vector3(p, 0);
            }
        }
    }
}
