using System.Buffers;
using System.Runtime.InteropServices;

namespace MakeoverDuel.Png;

/// <summary>
/// Pixels outside the collector's heap, freed when disposed: a decoded picture on its way to a texture, or a look
/// being painted. The collector never sees them, so the many large pictures a scene change decodes leave no garbage
/// behind for it, and their pages go back to the system as soon as they are freed. Disposing twice is harmless; using
/// the pixels after that is not.
/// </summary>
public sealed unsafe class NativePixels : MemoryManager<byte>
{
    nint pointer;
    readonly int length;

    public NativePixels(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        this.length = length;
        pointer = (nint)NativeMemory.Alloc((nuint)Math.Max(1, length));
    }

    public int Length => length;

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(pointer == 0, this);
        return new Span<byte>((byte*)pointer, length);
    }

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(pointer == 0, this);
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)elementIndex, (uint)length);
        return new MemoryHandle((byte*)pointer + elementIndex);
    }

    public override void Unpin() { }

    protected override void Dispose(bool disposing)
    {
        nint p = Interlocked.Exchange(ref pointer, 0);
        if (p != 0) NativeMemory.Free((void*)p);
    }

    /// <summary>Frees the pixels.</summary>
    public void Dispose() => ((IDisposable)this).Dispose();
}
