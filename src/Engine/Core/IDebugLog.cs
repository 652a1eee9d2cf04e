namespace MakeoverDuel.Engine;

/// <summary>The developers' log. The player never sees it.</summary>
public interface IDebugLog
{
    void Write(string line);
}

/// <summary>Drops every line: the default for a host that passes no log, so nothing grows without bound.</summary>
public sealed class NullLog : IDebugLog
{
    public static NullLog Instance { get; } = new();
    public void Write(string line) { }
}
