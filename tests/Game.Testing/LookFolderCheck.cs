using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.RegularExpressions;

namespace MakeoverDuel.Game.Testing;

/// <summary>
/// What may be in the folder the looks are saved to: looks ("look-YYYYMMDD-HHMMSS.png", "-N" before ".png" when
/// several land in one second), each a whole, readable 1080 x 1920 PNG, and while a save is under way its hidden
/// temporary file. Each look is read once.
/// </summary>
public sealed partial class LookFolderCheck(string folder)
{
    public const int Width = 1080, Height = 1920;
    readonly HashSet<string> read = new(StringComparer.Ordinal);

    public string Folder { get; } = folder;
    public int LooksRead => read.Count;

    [GeneratedRegex(@"^look-\d{8}-\d{6}(-\d+)?\.png$")]
    private static partial Regex LookName();

    [GeneratedRegex(@"^\.look-.*\.part$")]
    private static partial Regex TemporaryName();

    /// <summary>What is wrong in the folder now, if anything; <paramref name="saving"/> allows a save's temporary file.</summary>
    public IEnumerable<string> Problems(bool saving = true)
    {
        if (!Directory.Exists(Folder)) yield break;
        foreach (var dir in Directory.EnumerateDirectories(Folder)) yield return $"a folder in the pictures folder: {Path.GetFileName(dir)}";
        foreach (var file in Directory.EnumerateFiles(Folder))
        {
            var name = Path.GetFileName(file);
            if (TemporaryName().IsMatch(name))
            {
                if (!saving) yield return $"a temporary file left in the pictures folder: {name}";
                continue;
            }
            if (!LookName().IsMatch(name)) { yield return $"something other than a look in the pictures folder: {name}"; continue; }
            if (read.Contains(name)) continue;
            string? problem;
            try { problem = Unreadable(File.ReadAllBytes(file)); }
            catch (IOException e) { problem = e.Message; }
            if (problem is null) read.Add(name);
            else yield return $"{name} is not a readable {Width}x{Height} PNG: {problem}";
        }
    }

    /// <summary>Why the bytes are not a whole 8-bit RGB or RGBA PNG of 1080 x 1920 (its data inflating to exactly its rows).</summary>
    public static string? Unreadable(byte[] png)
    {
        if (png.Length < 45 || !png.AsSpan(0, 8).SequenceEqual((ReadOnlySpan<byte>)[137, 80, 78, 71, 13, 10, 26, 10])) return "no PNG signature";
        int width = 0, height = 0, channels = 0;
        bool ended = false;
        using var data = new MemoryStream();
        for (int at = 8; at + 12 <= png.Length && !ended;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12L + length > png.Length) return "a chunk runs past the end";
            var type = png.AsSpan(at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
                channels = body[8] == 8 && body[12] == 0 ? body[9] switch { 2 => 3, 6 => 4, _ => 0 } : 0;
            }
            else if (type.SequenceEqual("IDAT"u8)) data.Write(body);
            else if (type.SequenceEqual("IEND"u8)) ended = true;
            at += 12 + length;
        }
        if (!ended) return "no end chunk";
        if ((width, height) != (Width, Height)) return $"{width}x{height}";
        if (channels == 0) return "not 8-bit RGB or RGBA";
        data.Position = 0;
        long rows = (long)height * (width * channels + 1), inflated = 0;
        try
        {
            using var z = new ZLibStream(data, CompressionMode.Decompress);
            var buffer = new byte[1 << 16];
            for (int n; (n = z.Read(buffer)) > 0;) inflated += n;
        }
        catch (InvalidDataException e) { return $"its pixels do not inflate: {e.Message}"; }
        return inflated == rows ? null : $"its pixels inflate to {inflated} bytes, not {rows}";
    }
}
