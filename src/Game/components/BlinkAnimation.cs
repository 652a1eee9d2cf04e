using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// Plays a list of frames at a fixed interval: forward on its own object from its start (once, or looping), and
/// backward on another object when the scene asks. Every run reads <see cref="time"/> at each wait and the length
/// of <see cref="animArray"/> at each check, so changes apply from the next step. Runs never stop early; runs on
/// one renderer interleave.
/// </summary>
public sealed class BlinkAnimation : Component, IShowsLater
{
    public List<Sprite>? animArray;
    public float time = 0.5f;
    public bool loop;

    protected override void Start() => StartSequence(nameof(waitforAnim), waitforAnim());

    public IEnumerable<(Sprite Picture, float Scale)> LaterPictures => (animArray ?? []).Select(frame => (frame, IShowsLater.ScaleAt(Transform)));

    void statCardAnimation() => StartSequence(nameof(waitforAnim), waitforAnim());

    IEnumerator<Wait> waitforAnim()
    {
        int i = 0;
        while (i < Frames.Count)
        {
            yield return Wait(time);
            GetComponent<SpriteRenderer>().Sprite = FrameAt(i);
            i++;
        }
        // An empty list would restart at once, for ever, without a single wait.
        if (loop && Frames.Count > 0) StartSequence(nameof(waitforAnim), waitforAnim());
    }

    public void repeatAnimation(string name) => StartSequence(nameof(repeatAnimation2), repeatAnimation2(name));

    IEnumerator<Wait> repeatAnimation2(string name)
    {
        int i = Frames.Count - 1;
        while (i >= 0)
        {
            yield return Wait(time);
            Find(name).GetComponent<SpriteRenderer>().Sprite = FrameAt(i);
            i--;
        }
    }

    List<Sprite> Frames => animArray ?? throw new MissingObjectException($"{this} has no frame list");

    /// <summary>The frame at <paramref name="i"/>; a list shortened during the wait before it ends the run.</summary>
    Sprite FrameAt(int i) => i < Frames.Count
        ? Frames[i]
        : throw new MissingObjectException($"{this} has no frame {i} (the list has {Frames.Count})");
}
