/*
 * Reads the sprite batch's private item list by reflection and turns it into a compact binary
 * stream. FrameStarting opens a frame, and each BatchEnding after it appends that batch's quads.
 * IdOf numbers a texture and writes its pixels to disk the first time a quad uses it. The frame
 * stream stays in memory until Save writes it out, so a recording without Save leaves textures but
 * no frames.bin.
 */
using System.Reflection;
using MakeoverDuel.Desktop.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// Records what the window draws for the bare loop to draw again: every texture's pixels as first seen, and for each
/// frame each batch's scissor and quads (corners, texture corners, colour), read from the batch just before it draws.
/// Folder: textures.tsv (id, width, height, levels), tex-ID.raw (RGBA levels one after the other), frames.bin.
/// </summary>
public sealed class BatchRecording(string folder) : IBatchRecorder
{
    const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    /// <summary>
    /// Static fields initialise from top to bottom and each lookup builds on the one before, so
    /// this order must stay. The names are internals of the graphics library; if a version renames
    /// them, the lookups return null and recording fails.
    /// </summary>
    static readonly FieldInfo batcherField = typeof(SpriteBatch).GetField("_batcher", Inside)!;
    static readonly FieldInfo itemsField = batcherField.FieldType.GetField("_batchItemList", Inside)!;
    static readonly FieldInfo countField = batcherField.FieldType.GetField("_batchItemCount", Inside)!;
    static readonly Type itemType = itemsField.FieldType.GetElementType()!;
    static readonly FieldInfo textureField = itemType.GetField("Texture", Inside)!;
    /// <summary>
    /// BatchEnding indexes this order: 0 top left, 1 top right, 2 bottom left, 3 bottom right.
    /// </summary>
    static readonly FieldInfo[] cornerFields = [.. new[] { "vertexTL", "vertexTR", "vertexBL", "vertexBR" }.Select(n => itemType.GetField(n, Inside)!)];

    /// <summary>
    /// Keyed by instance, so two textures with equal content still get separate ids.
    /// </summary>
    readonly Dictionary<Texture2D, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly MemoryStream frames = new();
    BinaryWriter? writer;

    public int Frames { get; private set; }

    public void FrameStarting()
    {
        writer ??= new BinaryWriter(frames);
        writer.Write((byte)'F');
        Frames++;
    }

    public void BatchEnding(SpriteBatch batch, Rectangle scissor)
    {
        // Batches drawn before the first FrameStarting are dropped.
        if (writer is null) return;
        var batcher = batcherField.GetValue(batch)!;
        var items = (Array)itemsField.GetValue(batcher)!;
        // The item array can be longer than the number of quads queued, so the loop goes by this
        // count and not by the array's length.
        int count = (int)countField.GetValue(batcher)!;
        writer.Write((byte)'B');
        foreach (var v in (int[])[scissor.X, scissor.Y, scissor.Width, scissor.Height, count]) writer.Write(v);
        for (int i = 0; i < count; i++)
        {
            var item = items.GetValue(i)!;
            var texture = (Texture2D)textureField.GetValue(item)!;
            writer.Write(IdOf(texture));
            var corners = cornerFields.Select(f => (VertexPositionColorTexture)f.GetValue(item)!).ToArray();
            // Three positions are enough, as the fourth corner of a parallelogram is top right
            // plus bottom left minus top left. With two texture corners and one colour, a quad
            // takes 4 + 24 + 16 + 4 = 48 bytes.
            foreach (var c in corners[..3]) { writer.Write(c.Position.X); writer.Write(c.Position.Y); }
            writer.Write(corners[0].TextureCoordinate.X); writer.Write(corners[0].TextureCoordinate.Y);
            writer.Write(corners[3].TextureCoordinate.X); writer.Write(corners[3].TextureCoordinate.Y);
            writer.Write(corners[0].Color.PackedValue);
        }
    }

    int IdOf(Texture2D texture)
    {
        if (ids.TryGetValue(texture, out int id)) return id;
        // The count is read before the entry is added, so ids run 0, 1, 2 in order of first use.
        ids[texture] = id = ids.Count;
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, $"tex-{id}.raw"));
        for (int level = 0; level < texture.LevelCount; level++)
        {
            // Each level halves the size, never below 1: a 256 by 100 texture has 64 by 25 pixels
            // at level 2, which is 6400 bytes. Formats other than Color are written as zeros of
            // that size.
            var pixels = new byte[Math.Max(1, texture.Width >> level) * Math.Max(1, texture.Height >> level) * 4];
            if (texture.Format == SurfaceFormat.Color) texture.GetData(level, null, pixels, 0, pixels.Length);
            file.Write(pixels);
        }
        File.AppendAllText(Path.Combine(folder, "textures.tsv"), $"{id}\t{texture.Width}\t{texture.Height}\t{texture.LevelCount}\n");
        return id;
    }

    /// <summary>
    /// Writes the whole stream each time, so a later call replaces the file with a longer one; with
    /// no frames recorded the file is empty.
    /// </summary>
    public void Save()
    {
        writer?.Flush();
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "frames.bin"), frames.ToArray());
    }
}
