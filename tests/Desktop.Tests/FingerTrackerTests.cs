using System.Numerics;
using MakeoverDuel.Desktop.Window;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>Touch: the first finger drives the pointer; the multi-touch switch decides what a second finger may do.</summary>
public class FingerTrackerTests
{
    static readonly Vector2 A = new(10, 10), B = new(200, 300);

    // Frames of fingers down (id 1 at A, id 2 at B), and where the pointer is held in each (null: up).
    [Theory]
    [InlineData(false, "1,12,2,2,-", "A,A,-,-,-")]
    [InlineData(true, "1,12,2,2,-", "A,A,B,B,-")]
    [InlineData(false, "2,12,1,-,1", "B,B,-,-,A")]
    public void The_pointer_follows_the_first_finger(bool multiTouch, string frames, string held)
    {
        var tracker = new FingerTracker();
        var got = frames.Split(',').Select(f =>
        {
            var down = f.Where(char.IsDigit).Select(c => c == '1' ? (1, A) : (2, B)).ToList();
            var at = tracker.Choose(down, multiTouch);
            return at is null ? "-" : at == A ? "A" : "B";
        });
        Assert.Equal(held, string.Join(',', got));
    }
}
