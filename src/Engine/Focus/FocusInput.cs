using System.Numerics;

namespace MakeoverDuel.Engine;

public enum FocusMove { Up, Down, Left, Right }

/// <summary>Whose buttons the hints name: the keyboard's keys or the face buttons of the pad in use.</summary>
public enum ControlGlyphs { Keyboard, Xbox, PlayStation, Nintendo }

/// <summary>
/// The keys and the gamepad as the platform (or a test) hands them to the engine before each frame: presses of the
/// four directions, of confirm (Enter, Space, the pad's A) and of start, in order and each once, and what is held
/// now. The back key stays the pointer input's (<see cref="PointerInput.PressBack"/>), one back for every device.
/// </summary>
public sealed class FocusInput
{
    readonly List<FocusMove> moves = [];
    readonly List<FocusMove> taken = [];
    int confirms, starts;

    /// <summary>Whose glyphs the hints show: the device that was used last.</summary>
    public ControlGlyphs Glyphs { get; set; }

    /// <summary>Whether a key or button of this kind has ever arrived: until then the focus does no work at all.</summary>
    public bool EverUsed { get; private set; }

    /// <summary>A direction key, the d-pad or the stick was pushed.</summary>
    public void Move(FocusMove move)
    {
        moves.Add(move);
        EverUsed = true;
    }

    /// <summary>Enter, Space or A went down; a press shorter than a frame still presses for one frame.</summary>
    public void Confirm()
    {
        confirms++;
        EverUsed = true;
    }

    /// <summary>The pad's start button: it presses the scene's main control when that has the focus.</summary>
    public void Start()
    {
        starts++;
        EverUsed = true;
    }

    /// <summary>What is held now: confirm, and the direction keys or the stick as a vector (each axis -1 to 1, y up).</summary>
    public void Set(bool confirmHeld, Vector2 steer)
    {
        ConfirmHeld = confirmHeld;
        Steer = steer.LengthSquared() > 1 ? Vector2.Normalize(steer) : steer;
    }

    public bool ConfirmHeld { get; private set; }
    public Vector2 Steer { get; private set; }

    internal List<FocusMove> TakeMoves()
    {
        taken.Clear();
        taken.AddRange(moves);
        moves.Clear();
        return taken;
    }

    internal bool TakeConfirm()
    {
        bool any = confirms > 0;
        confirms = 0;
        return any;
    }

    internal bool TakeStart()
    {
        bool any = starts > 0;
        starts = 0;
        return any;
    }
}

/// <summary>Marks the scene's main control: the focus starts on it, and goes to it whenever it comes into play.</summary>
public sealed class MainControl : Component;

/// <summary>
/// The pointer the focus presses with, in virtual-screen pixels: where it is and whether it is held. A helper moves it
/// while confirm is held; the focus hands it to the pointer routing at the start of every frame it drives.
/// </summary>
public sealed class FocusPointer
{
    public Vector2 Screen { get; set; }
    public bool Down { get; set; }
}

/// <summary>
/// Works a control while confirm is held on it, where a plain press and release would not do what a finger does (the
/// game's hand picking a tool up and rubbing with it).
/// </summary>
public interface IHeldPressHelper
{
    /// <summary>Whether holding confirm on this control is the helper's to work.</summary>
    bool Takes(GameObject control);

    /// <summary>The work, moving <paramref name="pointer"/>; it is stopped when confirm is let go or the player steers.</summary>
    IEnumerator<Wait> Work(GameObject control, FocusPointer pointer);
}
