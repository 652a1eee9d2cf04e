namespace MakeoverDuel.Engine;

/// <summary>
/// A running step sequence: an <see cref="IEnumerator{T}"/> of <see cref="Wait"/>s, under the name it was started
/// with. It belongs to its component and ends with it, with its object, or with its scene; one started with no owner
/// (a driver's, like the autoplay player's) runs until it ends or is stopped.
/// </summary>
public sealed class Sequence
{
    /// <summary>The sequence itself at the bottom, the sequences it is waiting for above it.</summary>
    internal readonly Stack<IEnumerator<Wait>> Steps = new();

    internal Sequence(Component? owner, string name, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Name = name;
        Steps.Push(steps);
    }

    public Component? Owner { get; }
    public string Name { get; }

    /// <summary>Game time at which the current wait is over.</summary>
    internal double ResumeAt { get; set; }
    /// <summary>True while waiting for seconds (the next wait then starts from this one's due time).</summary>
    internal bool TimedWait { get; set; }
    /// <summary>The frame in which the current wait began; a sequence never resumes in that same frame.</summary>
    internal long WaitFrame { get; set; }
    public bool IsFinished { get; internal set; }

    /// <summary>Ends the sequence where it stands.</summary>
    public void Stop() => IsFinished = true;
}
