using System.Text.RegularExpressions;

namespace MakeoverDuel.Engine.Tests;

/// <summary>
/// A disk as a power cut sees it. Every file's bytes and every folder's entries live in the system's cache until
/// they are flushed: a file's by <see cref="FlushToDisk"/>, a folder's (made, moved, deleted names) by
/// <see cref="FlushFolder"/>. After <see cref="CutAfter"/> operations the power goes: every later operation throws
/// <see cref="PowerCut"/>, and <see cref="AfterCut"/> is the disk that comes back, holding only what was flushed
/// (a name whose file's bytes never were is there, empty, as on a real disk).
/// </summary>
public sealed class PowerCutFiles : IFileLayer
{
    public sealed class PowerCut() : Exception("the power went");

    sealed class Node(byte[] cached, byte[] durable)
    {
        public byte[] Cached = cached, Durable = durable;
    }

    readonly Dictionary<string, Node> live = new(StringComparer.Ordinal);
    readonly Dictionary<string, Node> durable = new(StringComparer.Ordinal);

    /// <summary>Operations made so far.</summary>
    public int Operations { get; private set; }

    /// <summary>How many operations happen before the power goes; never when null.</summary>
    public int? CutAfter { get; set; }

    /// <summary>A disk holding these files, all of them flushed.</summary>
    public static PowerCutFiles With(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        var disk = new PowerCutFiles();
        foreach (var (path, bytes) in files)
        {
            var node = new Node(bytes, bytes);
            disk.live[path] = node;
            disk.durable[path] = node;
        }
        return disk;
    }

    /// <summary>What the disk holds once the power is back: only what was flushed.</summary>
    public PowerCutFiles AfterCut() => With(durable.Select(kv => (kv.Key, kv.Value.Durable)));

    /// <summary>The bytes at a path now, or null.</summary>
    public byte[]? Bytes(string path) => live.TryGetValue(path, out var node) ? node.Cached : null;

    public IEnumerable<string> Names => live.Keys;

    void Step()
    {
        if (Operations >= CutAfter) throw new PowerCut();
        Operations++;
    }

    public Stream CreateExclusive(string path)
    {
        Step();
        if (live.ContainsKey(path)) throw new IOException($"{path} already exists");
        var node = new Node([], []);
        live[path] = node;
        return new NodeStream(this, node);
    }

    sealed class NodeStream(PowerCutFiles disk, Node node) : Stream
    {
        public Node Node => node;

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            disk.Step();
            node.Cached = [.. node.Cached, .. buffer];
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => node.Cached.Length;
        public override long Position { get => Length; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    public void FlushToDisk(Stream stream)
    {
        Step();
        var node = ((NodeStream)stream).Node;
        node.Durable = node.Cached;
    }

    public void Replace(string from, string to)
    {
        Step();
        if (!live.Remove(from, out var node)) throw new FileNotFoundException(from);
        live[to] = node;
    }

    public void MoveToFree(string from, string to)
    {
        Step();
        if (live.ContainsKey(to)) throw new IOException($"{to} already exists");
        if (!live.Remove(from, out var node)) throw new FileNotFoundException(from);
        live[to] = node;
    }

    public void FlushFolder(string folder)
    {
        Step();
        foreach (var name in durable.Keys.Where(k => In(k, folder)).ToList()) durable.Remove(name);
        foreach (var (name, node) in live.Where(kv => In(kv.Key, folder))) durable[name] = node;
    }

    public void Delete(string path)
    {
        Step();
        live.Remove(path);
    }

    public void CreateFolder(string folder) { }

    public byte[] ReadAll(string path, long maxBytes)
    {
        Step();
        if (!live.TryGetValue(path, out var node)) throw new FileNotFoundException(path);
        if (node.Cached.Length > maxBytes) throw new IOException($"{path} is too large");
        return node.Cached;
    }

    public (FileKind Kind, long Size) Inspect(string path) =>
        live.TryGetValue(path, out var node) ? (FileKind.Regular, node.Cached.Length) : (FileKind.Missing, 0);

    public IEnumerable<string> FilesIn(string folder, string pattern)
    {
        var match = new Regex("^" + Regex.Escape(pattern).Replace("\\*", ".*") + "$");
        return live.Keys.Where(k => In(k, folder) && match.IsMatch(Path.GetFileName(k))).ToList();
    }

    static bool In(string path, string folder) => string.Equals(Path.GetDirectoryName(path), folder, StringComparison.Ordinal);
}
