/*
 * Reads a recording folder into flat lists once, then draws from them without touching the disk
 * again. The constructor parses the texture table before the frame data, because Read turns
 * texture coordinates into pixels using the sizes in that table. Frames point to a run of batches
 * and batches to a run of quads, by index and count. Load must run before Draw, as it makes the
 * textures the quads refer to, and Unload disposes them.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

/// <summary>
/// Frames the window recorded (the test host's --record), drawn again with nothing but SpriteBatch: the same
/// textures at the same sizes, the same quads in the same batches under the same scissors, frame after frame.
/// </summary>
sealed class Replay
{
    readonly record struct Quad(int Texture, Vector2 Position, Rectangle Source, Color Color, float Rotation, Vector2 Scale, SpriteEffects Effects);
    readonly record struct Batch(Rectangle Scissor, int First, int Count);

    /// <summary>
    /// Culling is off, so a quad is drawn whichever way its corners wind; the scissor test must be
    /// on for the recorded rectangles to have an effect.
    /// </summary>
    static readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly List<Quad> quads = [];
    readonly List<Batch> batches = [];
    readonly List<(int First, int Count)> frames = [];
    readonly List<(int Width, int Height, int Levels, string File)> sources = [];
    Texture2D[] textures = [];

    public Replay(string folder)
    {
        // Rows may come in any order and skip numbers: the list grows with default entries up to
        // the row's index, and a gap keeps a null file name, which Load skips.
        foreach (var line in File.ReadAllLines(Path.Combine(folder, "textures.tsv")))
        {
            var f = line.Split('\t').Select(int.Parse).ToArray();
            while (sources.Count <= f[0]) sources.Add(default);
            sources[f[0]] = (f[1], f[2], f[3], Path.Combine(folder, $"tex-{f[0]}.raw"));
        }
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(folder, "frames.bin")));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            // An 'F' byte opens a frame with no batches yet; any other byte announces a batch,
            // which is counted into the latest frame. The data must therefore start with an 'F'.
            if (reader.ReadByte() == 'F')
            {
                frames.Add((batches.Count, 0));
                continue;
            }
            var scissor = new Rectangle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            int count = reader.ReadInt32();
            batches.Add(new Batch(scissor, quads.Count, count));
            frames[^1] = (frames[^1].First, frames[^1].Count + 1);
            for (int i = 0; i < count; i++) quads.Add(Read(reader));
        }
    }

    public int Frames => frames.Count;
    public int Sprites => quads.Count;

    /// <summary>A quad as SpriteBatch.Draw would be asked for it: its top-left corner, turn and size, and the texture's rectangle.</summary>
    Quad Read(BinaryReader r)
    {
        int texture = r.ReadInt32();
        var tl = new Vector2(r.ReadSingle(), r.ReadSingle());
        var tr = new Vector2(r.ReadSingle(), r.ReadSingle());
        var bl = new Vector2(r.ReadSingle(), r.ReadSingle());
        var uvTopLeft = new Vector2(r.ReadSingle(), r.ReadSingle());
        var uvBottomRight = new Vector2(r.ReadSingle(), r.ReadSingle());
        var color = new Color(r.ReadUInt32());
        var (w, h, _, _) = sources[texture];
        // Coordinates may run backwards for a mirrored quad, so the rectangle is taken from their
        // minimum and maximum and the direction goes into the flip flags. On a 128 pixel wide
        // texture, 0.75 to 0.25 gives X 32, width 64 and a horizontal flip.
        var min = Vector2.Min(uvTopLeft, uvBottomRight) * new Vector2(w, h);
        var max = Vector2.Max(uvTopLeft, uvBottomRight) * new Vector2(w, h);
        var source = new Rectangle((int)MathF.Round(min.X), (int)MathF.Round(min.Y), Math.Max(1, (int)MathF.Round(max.X - min.X)), Math.Max(1, (int)MathF.Round(max.Y - min.Y)));
        var across = tr - tl;
        var down = bl - tl;
        var effects = (uvTopLeft.X > uvBottomRight.X ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
            | (uvTopLeft.Y > uvBottomRight.Y ? SpriteEffects.FlipVertically : SpriteEffects.None);
        // Rotation comes from the top edge alone, and the left edge gives only its length. Scale
        // is screen size over source size: a 96 pixel edge over 64 source pixels gives 1.5.
        return new Quad(texture, tl, source, color, MathF.Atan2(across.Y, across.X), new Vector2(across.Length() / source.Width, down.Length() / source.Height), effects);
    }

    public void Load(GraphicsDevice device)
    {
        textures = new Texture2D[sources.Count];
        for (int i = 0; i < sources.Count; i++)
        {
            var (w, h, levels, file) = sources[i];
            if (file is null) continue;
            var bytes = File.ReadAllBytes(file);
            var t = new Texture2D(device, w, h, levels > 1, SurfaceFormat.Color);
            int at = 0;
            for (int level = 0; level < t.LevelCount; level++)
            {
                // Mip levels lie one after another in the file at four bytes a pixel, and no side
                // shrinks below one pixel: level 4 of a 64 by 4 texture is 4 by 1, so 16 bytes.
                int size = Math.Max(1, w >> level) * Math.Max(1, h >> level) * 4;
                t.SetData(level, null, bytes, at, size);
                at += size;
            }
            textures[i] = t;
        }
    }

    public void Draw(GraphicsDevice device, SpriteBatch batch, int frame, Color clear)
    {
        device.Clear(clear);
        // The modulo starts the recording over when the caller's counter passes its end.
        var (first, count) = frames[frame % frames.Count];
        for (int b = first; b < first + count; b++)
        {
            var (scissor, start, n) = batches[b];
            // A deferred batch reaches the device at End, so the scissor has to stay in place
            // until then, and each recorded batch needs its own Begin and End.
            device.ScissorRectangle = scissor;
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
            for (int i = start; i < start + n; i++)
            {
                var q = quads[i];
                batch.Draw(textures[q.Texture], q.Position, q.Source, q.Color, q.Rotation, Vector2.Zero, q.Scale, q.Effects, 0);
            }
            batch.End();
        }
    }

    public void Unload()
    {
        foreach (var t in textures) t?.Dispose();
    }
}
