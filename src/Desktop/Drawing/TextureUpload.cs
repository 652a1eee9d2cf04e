using System.Reflection;
using System.Runtime.InteropServices;
using MakeoverDuel.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Fills a level of an RGBA texture from memory of any kind, native included, on the main thread. The framework's
/// SetData takes only arrays, so pixels decoded outside the collector's heap are handed to OpenGL here the way it
/// hands over an array's: the texture bound, rows unpacked four bytes aligned, the binding put back as it was. Where
/// the calls cannot be had (another framework build, no such export), the pixels go through an array copy instead.
/// </summary>
static unsafe class TextureUpload
{
    const uint Texture2DTarget = 0x0DE1, TextureBinding2D = 0x8069, UnpackAlignment = 0x0CF5, Rgba = 0x1908, UnsignedByte = 0x1401;

    static bool loaded;
    static FieldInfo? handle;
    static delegate* unmanaged<uint, uint, void> bindTexture;
    static delegate* unmanaged<uint, int*, void> getIntegerv;
    static delegate* unmanaged<uint, int, void> pixelStorei;
    static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;

    /// <summary>Whether uploads go straight from the memory given (false: through a copy into an array).</summary>
    public static bool Direct
    {
        get
        {
            Load();
            return texSubImage2D is not null;
        }
    }

    /// <summary>Sets <paramref name="level"/> of <paramref name="texture"/> (its size at that level) to the RGBA pixels.</summary>
    public static void SetData(Texture2D texture, int level, ReadOnlyMemory<byte> pixels)
    {
        int width = Math.Max(1, texture.Width >> level), height = Math.Max(1, texture.Height >> level);
        int bytes = width * height * 4;
        if (pixels.Length < bytes) throw new ArgumentException($"{pixels.Length} bytes are not a {width}x{height} level", nameof(pixels));
        if (MemoryMarshal.TryGetArray(pixels, out var array) && array.Offset == 0)
        {
            texture.SetData(level, null, array.Array!, 0, bytes);
            return;
        }
        if (!Direct || handle!.GetValue(texture) is not int name)
        {
            texture.SetData(level, null, pixels[..bytes].ToArray(), 0, bytes);
            return;
        }
        using var pin = pixels.Pin();
        int bound;
        getIntegerv(TextureBinding2D, &bound);
        if (bound != name) bindTexture(Texture2DTarget, (uint)name);
        pixelStorei(UnpackAlignment, 4);
        texSubImage2D(Texture2DTarget, level, 0, 0, width, height, Rgba, UnsignedByte, pin.Pointer);
        if (bound != name) bindTexture(Texture2DTarget, (uint)bound);
    }

    static void Load()
    {
        if (loaded) return;
        loaded = true;
        handle = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);
        if (handle?.FieldType != typeof(int)) return;
        var getProc = (delegate* unmanaged<byte*, nint>)SdlLibrary.Export("SDL_GL_GetProcAddress");
        if (getProc is null) return;
        nint Proc(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes) return getProc(p);
        }
        nint bind = Proc("glBindTexture"), get = Proc("glGetIntegerv"), store = Proc("glPixelStorei"), sub = Proc("glTexSubImage2D");
        if (bind == 0 || get == 0 || store == 0 || sub == 0) return;
        bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
        getIntegerv = (delegate* unmanaged<uint, int*, void>)get;
        pixelStorei = (delegate* unmanaged<uint, int, void>)store;
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub;
    }
}
