using System.Text;
using System.Text.Json;

namespace MakeoverDuel.Engine;

/// <summary>
/// What a store file's bytes hold: every top-level key whose value is a whole number in the 32-bit range, the keys
/// that could not be kept, and the first fault met. A file with no fault is a clean store; a damaged one keeps what
/// was readable before and around the damage, so one bad key never costs the player the coins beside it.
/// </summary>
public sealed record StoreSalvage(IReadOnlyDictionary<string, int> Kept, IReadOnlyList<string> Dropped, string? Fault)
{
    /// <summary>Damaged, with nothing worth keeping.</summary>
    public bool NothingReadable => Fault is not null && Kept.Count == 0;

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads <paramref name="bytes"/> as a store; never throws, allocates no more than the keys it names.</summary>
    public static StoreSalvage Read(ReadOnlySpan<byte> bytes)
    {
        var kept = new Dictionary<string, int>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var droppedSet = new HashSet<string>(StringComparer.Ordinal);
        string? fault = null;
        string? reading = null; // the key whose value is being read, for a file that ends inside it
        void Drop(string key, string what)
        {
            fault ??= $"'{Shown(key)}' {what}";
            // A key already kept keeps its readable value; a later unreadable one does not take it away.
            if (!kept.ContainsKey(key) && droppedSet.Add(key)) dropped.Add(key);
        }

        // Editors on some systems put a byte order mark in front; the file is still ours.
        if (bytes.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        // Nesting is skipped, not followed, so any depth a file within the store's size bound can hold is read past:
        // a value nested deep before the coins must not cost them.
        // The reader cannot go past a bare word that is no literal anyway, and its exception would carry the whole word:
        // the file is read up to it, where it ends as cut short.
        int clean = BeforeBadWord(bytes);
        bool cut = clean < bytes.Length;
        bytes = bytes[..clean];
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 1 << 24 });
        try
        {
            if (!reader.Read()) return new StoreSalvage(kept, dropped, cut ? "not an object" : "empty");
            if (reader.TokenType != JsonTokenType.StartObject) return new StoreSalvage(kept, dropped, "not an object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reading = KeyOf(reader);
                reader.Read();
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    reader.Skip();
                    Drop(key, "is not a number");
                }
                else if (reader.TokenType != JsonTokenType.Number) Drop(key, "is not a number");
                else if (!Delimited(bytes, reader)) Drop(key, "is cut short");
                else if (WholeInt32(reader.ValueSpan) is { } value) kept[key] = value;
                else Drop(key, "is not a 32-bit whole number");
                reading = null;
            }
            // A well-formed object ends here; anything after it is damage, but what was read stays read.
            if (reader.TokenType != JsonTokenType.EndObject) fault ??= "cut short";
            else if (cut || reader.Read()) fault ??= "more after the object";
        }
        catch (JsonException e)
        {
            if (reading is not null) Drop(reading, "is cut short");
            fault ??= e.Message.Length > 200 ? e.Message[..200] + "…" : e.Message;
        }
        // A key dropped and then given a readable value later in the file is kept.
        return new StoreSalvage(kept, dropped.Where(k => !kept.ContainsKey(k)).ToList(), fault);
    }

    /// <summary>
    /// Where the first bare word outside a string that is not true, false or null begins, or the length: an input of
    /// garbage letters would otherwise become a reader's exception message as long as itself, at some 40 bytes a byte.
    /// </summary>
    static int BeforeBadWord(ReadOnlySpan<byte> bytes)
    {
        bool inString = false;
        for (int i = 0; i < bytes.Length; i++)
        {
            byte b = bytes[i];
            if (inString)
            {
                if (b == '\\') i++;
                else if (b == '"') inString = false;
                continue;
            }
            if (b == '"') { inString = true; continue; }
            if (b is not ((>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z'))) continue;
            if (i > 0 && bytes[i - 1] is (>= (byte)'0' and <= (byte)'9') or (byte)'.' or (byte)'-' or (byte)'+') continue; // an exponent
            int end = i;
            while (end < bytes.Length && bytes[end] is (>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z')) end++;
            var word = bytes[i..end];
            if (!(word.SequenceEqual("true"u8) || word.SequenceEqual("false"u8) || word.SequenceEqual("null"u8))) return i;
            i = end - 1;
        }
        return bytes.Length;
    }

    /// <summary>
    /// The key's text; bytes that are not UTF-8 stand as replacement characters rather than stop the read. A key with
    /// no escapes is decoded from its bytes at once, without the reader's exception for bad UTF-8.
    /// </summary>
    static string KeyOf(in Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped) return Utf8Text(reader.ValueSpan);
        try { return reader.GetString()!; }
        catch (InvalidOperationException) { return Utf8Text(reader.ValueSpan); }
    }

    /// <summary>
    /// UTF-8 with every bad sequence replaced, at a cost of the text alone: the encoding's own decoder allocates for
    /// each bad byte, 30 times the size of a key of garbage.
    /// </summary>
    static string Utf8Text(ReadOnlySpan<byte> bytes)
    {
        if (System.Text.Unicode.Utf8.IsValid(bytes)) return Encoding.UTF8.GetString(bytes);
        var chars = new char[bytes.Length];
        System.Text.Unicode.Utf8.ToUtf16(bytes, chars, out _, out int written, replaceInvalidSequences: true);
        return new string(chars, 0, written);
    }

    /// <summary>
    /// A number counts only when something follows it: a file cut inside "1234" must not give the player 12.
    /// </summary>
    static bool Delimited(ReadOnlySpan<byte> bytes, in Utf8JsonReader reader)
    {
        for (long i = reader.TokenStartIndex + reader.ValueSpan.Length; i < bytes.Length; i++)
        {
            byte b = bytes[(int)i];
            if (b is (byte)',' or (byte)'}') return true;
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return false;
        }
        return false;
    }

    /// <summary>
    /// The exact value of a JSON number when it is a whole number in the 32-bit range ("1e3" and "1000.0" are 1000,
    /// "1.5" and "3e9" are not), worked out on the digits so that no rounding lets a fraction or a huge value through.
    /// The reader has already checked the grammar.
    /// </summary>
    public static int? WholeInt32(ReadOnlySpan<byte> number)
    {
        bool negative = number.Length > 0 && number[0] == '-';
        if (negative) number = number[1..];
        int e = number.IndexOfAny((byte)'e', (byte)'E');
        var mantissa = e < 0 ? number : number[..e];
        long exponent = 0;
        if (e >= 0)
        {
            var digits = number[(e + 1)..];
            bool down = digits.Length > 0 && digits[0] == '-';
            if (digits.Length > 0 && digits[0] is (byte)'-' or (byte)'+') digits = digits[1..];
            foreach (var d in digits) exponent = Math.Min(exponent * 10 + (d - '0'), 1_000_000); // far past any int
            if (down) exponent = -exponent;
        }
        int dot = mantissa.IndexOf((byte)'.');
        var whole = dot < 0 ? mantissa : mantissa[..dot];
        ReadOnlySpan<byte> fraction = dot < 0 ? default : mantissa[(dot + 1)..];

        // The digits as one run, the point moved to its end: value = run * 10^scale.
        long scale = exponent - fraction.Length;
        byte[] run = [.. whole, .. fraction];
        var significant = run.AsSpan().TrimStart((byte)'0');
        if (significant.IsEmpty) return 0;
        var trimmed = significant.TrimEnd((byte)'0');
        scale += significant.Length - trimmed.Length;
        if (scale < 0) return null; // a digit stands after the point
        if (trimmed.Length + scale > 10) return null; // more than ten digits cannot fit
        long value = 0;
        foreach (var d in trimmed) value = value * 10 + (d - '0');
        for (long i = 0; i < scale; i++) value *= 10;
        if (negative) value = -value;
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : null;
    }

    /// <summary>A key as a log line can show it: control characters escaped, long names cut.</summary>
    public static string Shown(string key)
    {
        var s = new StringBuilder();
        foreach (var c in key.Length > 40 ? key[..40] : key)
            s.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        if (key.Length > 40) s.Append('…');
        return s.ToString();
    }
}
