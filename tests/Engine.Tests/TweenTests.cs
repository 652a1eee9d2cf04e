/*
 * Checks easing curves and the tweens that use them: end values, timing, delays, loops, control by
 * id and lifetime. The curves are evaluated directly first; the other tests start tweens on
 * objects in a test world and step it at 60 frames per second, so a duration in seconds becomes an
 * exact number of frames. Values along the way are compared with a tolerance, while most landing
 * values must match exactly.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// Halfway, out-quad gives 1 - 0.5² = 0.75 and in-quad 0.5² = 0.25. The back pair mirror each
    /// other: in-back is 1 - 1.0876975 = -0.0876975, below the start value.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Eases_hit_their_endpoints_and_known_midpoints(Ease ease, float t, float expected)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Out_back_overshoots_by_the_standard_amount()
    {
        // Samples the curve in steps of 0.001, both ends included, to find its highest point.
        float peak = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(Ease.OutBack, i / 1000f)).Max();
        Assert.InRange(peak, 1.100, 1.101); // 1.70158 overshoot peaks at about 10 %
    }

    [Fact]
    public void An_out_back_tween_overshoots_its_end_value_on_the_way_and_then_lands_on_it()
    {
        var w = new TestWorld();
        var rays = w.Object("rays_play ");
        rays.Transform.LocalScale = new Vector3(0, 0, 1);
        var x = w.Object("x");
        // The target's z is 0 while the scale starts with z = 1, so the final check also shows
        // that z is tweened.
        rays.TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.OutBack);
        x.TweenLocalX(2f, 0.3f).SetEase(Ease.OutBack);
        var scales = new List<float>();
        var xs = new List<float>();
        // 18 frames are the whole 0.3 s, so the last sample is the landing value.
        for (int i = 0; i < 18; i++)
        {
            w.Step();
            scales.Add(rays.Transform.LocalScale.X);
            xs.Add(x.Transform.LocalPosition.X);
        }
        // Frame 10 of 18 is near the peak of the curve (about 1.099).
        Assert.Equal(1.099f, scales[9], 2);
        Assert.Equal(2 * 1.099f, xs[9], 2);
        Assert.Equal(new Vector3(1, 1, 0), rays.Transform.LocalScale);
        Assert.Equal(2f, xs[^1]);
    }

    [Fact]
    public void A_tween_is_done_exactly_on_time_and_exactly_on_its_end_value()
    {
        var w = new TestWorld();
        var o = w.Object("Play_Button");
        o.Transform.LocalPosition = new Vector3(0, 3, 0);
        bool completed = false;
        o.TweenLocalY(-7.17f, 0.3f).SetEase(Ease.OutBounce).OnComplete(() => completed = true);
        // One frame short of the 18 that 0.3 s takes: the tween must be neither finished nor
        // already on its end value.
        w.Step(17);
        Assert.False(completed);
        Assert.NotEqual(-7.17f, o.Transform.LocalPosition.Y);
        w.Step();
        Assert.True(completed);
        Assert.Equal(new Vector3(0, -7.17f, 0), o.Transform.LocalPosition);
        // Further frames must not move the object once the tween has finished.
        w.Step(10);
        Assert.Equal(-7.17f, o.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_a_delay_holds_the_start()
    {
        var w = new TestWorld();
        var o = w.Object("Obj");
        o.TweenLocalX(10f, 1f).SetDelay(2f);
        // 120 frames are exactly the delay of 2 s, so the value has not left its start yet.
        w.Step(120);
        Assert.Equal(0f, o.Transform.LocalPosition.X, 4);
        // 30 frames into a tween of 60, out-quad stands at 0.75, which is 7.5 of 10.
        w.Step(30);
        Assert.Equal(7.5f, o.Transform.LocalPosition.X, 3); // out-quad at half time
    }

    [Fact]
    public void Tweens_pause_and_play_by_id_with_ordinal_comparison()
    {
        var w = new TestWorld();
        var shower = w.Object("Shower");
        string id = string.Concat("shower", "_ind"); // built at run time, not interned
        shower.TweenScale(new Vector3(1.2f, 1.2f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId("shower_ind").Pause();
        w.Step(10);
        Assert.Equal(Vector3.One, shower.Transform.LocalScale);
        w.Engine.Tweens.Play(id);
        // Half of the 30 frames of one leg: in-out-sine is at 0.5, so the scale is near 1.1, well
        // above the 1.05 checked.
        w.Step(15);
        var midway = shower.Transform.LocalScale;
        Assert.True(midway.X > 1.05f);
        w.Engine.Tweens.Pause(id);
        w.Step(15);
        Assert.Equal(midway, shower.Transform.LocalScale);
        // An id in other letter case matches no tween, so the paused one stays where it is.
        w.Engine.Tweens.Play("SHOWER_IND");
        w.Step(5);
        Assert.Equal(midway, shower.Transform.LocalScale);
    }

    [Fact]
    public void A_yoyo_loop_goes_there_and_back_without_drifting()
    {
        var w = new TestWorld();
        var o = w.Object("Pulse");
        o.TweenScale(new Vector3(2, 2, 1), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        w.Step(30);
        Assert.Equal(2f, o.Transform.LocalScale.X, 3);
        w.Step(30);
        Assert.Equal(1f, o.Transform.LocalScale.X, 3);
        // One leg takes 30 frames, so 600 frames are ten full round trips and must end at the
        // starting scale.
        w.Step(600);
        Assert.Equal(1f, o.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_tween_dies_with_its_object_and_an_alpha_tween_keeps_the_other_channels()
    {
        var w = new TestWorld();
        var o = w.Object("Mask");
        var r = o.AddComponent<SpriteRenderer>();
        r.Color = new Color(0.5f, 0.4f, 0.3f, 0f);
        r.TweenAlpha(1f, 0.5f);
        w.Step(30);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 1f), r.Color);

        o.TweenLocalX(5, 1);
        w.Step(10);
        // Destroyed 10 frames into a tween of 60, so the tween cannot have ended by itself.
        w.Engine.Destroy(o);
        w.Step(2);
        // Zero also requires that the finished alpha tween is no longer held.
        Assert.Equal(0, w.Engine.Tweens.Count);
    }
}
