namespace MakeoverDuel.Engine;

/// <summary>
/// Sets the pointer before each frame in place of the mouse (the autoplay player, the monkey), through the same
/// <see cref="PointerInput"/> the mouse uses. The platform stops with <see cref="ExitCode"/> once it is set.
/// </summary>
public interface IInputDriver
{
    void BeforeStep(GameEngine engine, double dt);
    int? ExitCode { get; }
}
