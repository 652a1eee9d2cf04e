using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Spa;

/// <summary>
/// A small ring of dots that light one after another while she rests under the cucumber slices, so the wait shows
/// how long it has left; hidden otherwise. The dots are the object's first twelve children, in order round the
/// ring; what follows them (the dial behind) shows with them. All start switched off.
/// </summary>
public sealed class RestRing : Component
{
    public const int Dots = 12;
    const float Dim = 0.3f, DotSize = 0.5f;
    double startedAt;
    float length;

    /// <summary>Shows the ring and fills it over <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        startedAt = Engine.Time.Now;
        length = seconds;
        Fill(0);
    }

    /// <summary>Hides the ring.</summary>
    public void Stop()
    {
        length = 0;
        foreach (var dot in GameObject.Children) dot.GetComponent<SpriteRenderer>().Enabled = false;
    }

    protected override void Update()
    {
        if (length > 0) Fill((float)Math.Clamp((Engine.Time.Now - startedAt) / length, 0, 1));
    }

    void Fill(float done)
    {
        int lit = (int)MathF.Ceiling(done * Dots - 1e-4f);
        for (int i = Dots; i < GameObject.ChildCount; i++) GameObject.GetChild(i).GetComponent<SpriteRenderer>().Enabled = true;
        for (int i = 0; i < Dots; i++)
        {
            var dot = GameObject.GetChild(i).GetComponent<SpriteRenderer>();
            dot.Enabled = true;
            dot.Color = dot.Color with { A = i < lit ? 1f : Dim };
            float size = i == lit - 1 ? DotSize * 1.25f : DotSize;
            dot.GameObject.Transform.LocalScale = new Vector3(size, size, 1);
        }
    }
}
