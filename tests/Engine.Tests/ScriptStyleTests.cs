/*
 * Runs a scripted sequence and a draggable tool in a live test engine, checking that step-by-step
 * scripts give the expected positions, sound and components. The sequence slides two objects in,
 * then starts a paused pulse tween by its id and adds the tool to the towel. From there the
 * pointer callbacks drive the tool: pressing stores the grab offset and the resting place,
 * dragging applies the offset, and releasing restores the place.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

/// <summary>
/// Scripts written the way the game's scripts are: one line per step of their algorithm, no plumbing. If these
/// stop reading well, the engine's surface has grown wrong.
/// </summary>
public class ScriptStyleTests
{
    sealed class Sequencer : Component
    {
        /// <summary>
        /// Only the target is given, so the slide starts from wherever the object stands. It lasts
        /// 0.3 s, the same as the waits around it.
        /// </summary>
        void Slide(string name, float x, float y) => Find(name).TweenLocalPosition(new Vector3(x, y, 0), 0.3f).SetEase(Ease.Linear);

        public IEnumerator<Wait> shower_wait()
        {
            yield return Wait(0.3f);
            Slide("Shower", 8.96f, -7.5f);
            yield return Wait(0.3f);
            Slide("Towel", -0.14f, -7.81f);
            yield return Wait(0.3f);
            Engine.Tweens.Play("towel_ind");
            // The towel's slide began 0.3 s earlier, so the tool arrives when the towel is at rest
            // and a press stores its final place.
            Find("Towel").AddComponent<Tool>();
        }
    }

    sealed class Tool : Component
    {
        readonly Vector3 screenPoint = Vector3.Zero;
        Vector3 offset, pos;

        Vector3 PointerInWorld() => Engine.MainCamera.ScreenToWorldPoint(new Vector3(Engine.Input.Position, screenPoint.Z));

        protected internal override void OnPointerDown()
        {
            // Keeps the grab point under the pointer. A towel at (-0.14, -7.81) pressed at (0.36,
            // -7.51) gives the offset (-0.5, -0.3).
            offset = Transform.Position - PointerInWorld();
            Engine.Input.CursorVisible = true;
            pos = Transform.Position;
            Find("Down_Sound").GetComponent<AudioSource>().Play();
            Engine.Tweens.Pause("towel_ind");
        }

        protected internal override void OnPointerDrag() => Transform.Position = PointerInWorld() + offset;

        protected internal override void OnPointerUp()
        {
            Transform.Position = pos;
            Engine.Tweens.Play("towel_ind");
        }
    }

    [Fact]
    public void A_sequence_and_a_tool_written_step_by_step_do_what_they_say()
    {
        var w = new TestWorld();
        var towelSprite = w.Square("towel", 2);
        var shower = w.Object("Shower");
        shower.Transform.LocalPosition = new Vector3(-1.16f, -7.5f, 0);
        var towel = w.Object("Towel");
        towel.Transform.LocalPosition = new Vector3(8.77f, -7.81f, 0);
        towel.AddComponent<SpriteRenderer>().Sprite = towelSprite;
        towel.AddComponent<BoxCollider>();
        // Created paused, so nothing pulses until the sequence plays this id.
        towel.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.4f).SetLoops(-1, LoopType.Yoyo).SetId("towel_ind").Pause();
        w.Object("Down_Sound").AddComponent<AudioSource>();
        var spa = w.Object("Spa").AddComponent<Sequencer>();
        w.Step();

        w.Engine.Sequences.Start(spa, nameof(spa.shower_wait), spa.shower_wait());
        // Three waits of 0.3 s make 54 frames at 60 per second, which is also when the towel's
        // slide, begun at frame 36, ends.
        w.Step(54);
        Assert.Equal(new Vector3(8.96f, -7.5f, 0), shower.Transform.LocalPosition);
        Assert.Equal(new Vector3(-0.14f, -7.81f, 0), towel.Transform.LocalPosition);
        Assert.NotNull(towel.FindComponent<Tool>());
        w.Step();

        // Picked up off-centre, dragged, released: it follows with its grab offset and goes back.
        w.PointerAt(0.36f, -7.51f, true);
        // The pointer at (1.36, -4.51) plus the offset (-0.5, -0.3) puts the towel at (0.86,
        // -4.81).
        w.PointerAt(1.36f, -4.51f, true);
        Assert.Equal(new Vector2(0.86f, -4.81f), new Vector2(towel.Transform.Position.X, towel.Transform.Position.Y), new Vec2Tolerance(1e-3f));
        Assert.True(w.Engine.Find("Down_Sound").GetComponent<AudioSource>().IsPlaying);
        w.PointerAt(1.36f, -4.51f, false);
        Assert.Equal(new Vector3(-0.14f, -7.81f, 0), towel.Transform.Position);
    }

    sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal and so must share a hash code; a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
