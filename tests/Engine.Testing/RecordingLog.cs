namespace MakeoverDuel.Engine.Testing;

/// <summary>Keeps every line; tests read them, headless runs may print them.</summary>
public sealed class RecordingLog : IDebugLog
{
    readonly List<string> lines = [];
    public IReadOnlyList<string> Lines => lines;
    public Action<string>? Echo { get; set; }

    public void Write(string line)
    {
        lines.Add(line);
        Echo?.Invoke(line);
    }

    public void Clear() => lines.Clear();
}
