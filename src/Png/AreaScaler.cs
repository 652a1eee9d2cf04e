using System.Runtime.CompilerServices;

namespace MakeoverDuel.Png;

/// <summary>
/// Shrinks premultiplied RGBA fed to it one source row at a time: every output pixel is the average of the source
/// area it covers, fractional edges weighted by how much of them it covers. Averaging premultiplied values keeps a
/// clear pixel's colour out of its neighbours' edges. Holds two rows of sums, never the whole source.
/// </summary>
public sealed class AreaScaler
{
    readonly int sourceWidth, sourceHeight, width, height;
    readonly Memory<byte> output;
    readonly int[] tapStart;
    readonly float[] tapWeight;
    readonly int taps;
    readonly float rowsPerOutput;
    readonly float[] across;
    float[] current, next;
    int sourceRow, outputRow;

    public AreaScaler(int sourceWidth, int sourceHeight, int width, int height, Memory<byte> output)
    {
        if (width < 1 || height < 1 || width > sourceWidth || height > sourceHeight) throw new ArgumentOutOfRangeException(nameof(width), "only shrinks");
        if (output.Length < width * height * 4) throw new ArgumentException("output too small", nameof(output));
        (this.sourceWidth, this.sourceHeight, this.width, this.height, this.output) = (sourceWidth, sourceHeight, width, height, output);

        // Each output column as a few source columns with weights summing to one.
        float columns = (float)sourceWidth / width;
        taps = (int)MathF.Ceiling(columns) + 1;
        tapStart = new int[width];
        tapWeight = new float[width * taps];
        for (int x = 0; x < width; x++)
        {
            double from = (double)x * sourceWidth / width, to = (double)(x + 1) * sourceWidth / width;
            int first = (int)from;
            tapStart[x] = first;
            for (int t = 0; t < taps && first + t < sourceWidth; t++)
            {
                double covered = Math.Min(to, first + t + 1) - Math.Max(from, first + t);
                if (covered > 0) tapWeight[x * taps + t] = (float)(covered / columns);
            }
        }
        rowsPerOutput = (float)sourceHeight / height;
        across = new float[width * 4];
        current = new float[width * 4];
        next = new float[width * 4];
    }

    /// <summary>Whether every source row has been fed (and so every output row written).</summary>
    public bool Done => sourceRow == sourceHeight;

    /// <summary>Adds the next source row (premultiplied RGBA, <c>sourceWidth * 4</c> bytes).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddRow(ReadOnlySpan<byte> row)
    {
        if (Done) throw new InvalidOperationException("every row is in");
        Across(row);
        // The source row [y, y + 1) against the output row's [j, j + 1) * rowsPerOutput: all of it in this output
        // row, or split between this one and the next.
        int y = sourceRow++;
        double end = (double)(outputRow + 1) * sourceHeight / height;
        if (y + 1 <= end + 1e-9)
        {
            Accumulate(current, 1f / rowsPerOutput);
            if (y + 1 >= end - 1e-9) Emit();
        }
        else
        {
            float inThis = (float)(end - y);
            Accumulate(current, inThis / rowsPerOutput);
            Accumulate(next, (1 - inThis) / rowsPerOutput);
            Emit();
        }
        if (Done && outputRow < height) Emit(); // rounding left the last row a hair short
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Across(ReadOnlySpan<byte> row)
    {
        var weights = tapWeight.AsSpan();
        for (int x = 0; x < width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            int s = tapStart[x] * 4, w = x * taps;
            int count = Math.Min(taps, sourceWidth - tapStart[x]);
            for (int t = 0; t < count; t++, s += 4)
            {
                float k = weights[w + t];
                r += row[s] * k;
                g += row[s + 1] * k;
                b += row[s + 2] * k;
                a += row[s + 3] * k;
            }
            int o = x * 4;
            across[o] = r;
            across[o + 1] = g;
            across[o + 2] = b;
            across[o + 3] = a;
        }
    }

    void Accumulate(float[] sums, float weight)
    {
        for (int i = 0; i < sums.Length; i++) sums[i] += across[i] * weight;
    }

    void Emit()
    {
        var target = output.Span.Slice(outputRow * width * 4, width * 4);
        for (int i = 0; i < target.Length; i++) target[i] = (byte)Math.Clamp((int)(current[i] + 0.5f), 0, 255);
        outputRow++;
        (current, next) = (next, current);
        Array.Clear(next);
    }

    /// <summary>A whole premultiplied image shrunk to <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static byte[] Shrink(ReadOnlySpan<byte> pixels, int sourceWidth, int sourceHeight, int width, int height)
    {
        var output = GC.AllocateUninitializedArray<byte>(width * height * 4);
        Shrink(pixels, sourceWidth, sourceHeight, width, height, output);
        return output;
    }

    /// <summary>The same into <paramref name="output"/> (at least <c>width * height * 4</c> bytes).</summary>
    public static void Shrink(ReadOnlySpan<byte> pixels, int sourceWidth, int sourceHeight, int width, int height, Memory<byte> output)
    {
        var scaler = new AreaScaler(sourceWidth, sourceHeight, width, height, output);
        for (int y = 0; y < sourceHeight; y++) scaler.AddRow(pixels.Slice(y * sourceWidth * 4, sourceWidth * 4));
    }
}
