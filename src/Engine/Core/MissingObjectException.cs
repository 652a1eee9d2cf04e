namespace MakeoverDuel.Engine;

/// <summary>
/// A lookup found nothing. The engine catches it wherever it calls game code, logs one line and ends only that
/// call or step sequence, so scripts need no null checks: what was done before the failing step stays.
/// </summary>
public class MissingObjectException(string message) : Exception(message);

/// <summary>An object was found but lacks the component asked for.</summary>
public sealed class MissingComponentException(string message) : MissingObjectException(message);

/// <summary>A scene's content is inconsistent (for example a button bound to an operation that does not exist).</summary>
public sealed class SceneBuildException(string message) : Exception(message);
