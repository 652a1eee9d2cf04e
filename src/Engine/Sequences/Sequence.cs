using System.Collections;

namespace MakeoverDuel.Engine;

/// <summary>
/// A running step sequence: an <see cref="IEnumerator"/> that yields <see cref="WaitForSeconds"/> (or null for one
/// frame). It belongs to its component and ends with it, with its object, or with its scene.
/// </summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine, string name, long order)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
        Order = order;
    }

    public Component Owner { get; }
    public string Name { get; }
    internal IEnumerator Routine { get; }
    internal long Order { get; }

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
