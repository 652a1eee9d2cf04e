using System.Numerics;

namespace MakeoverDuel.Engine;

public enum PictureState { Pending, Ready, Failed }

/// <summary>Part of a picture, in fractions of its width and height from its top left corner.</summary>
public readonly record struct AlbumPart(float Left, float Top, float Width, float Height)
{
    public static readonly AlbumPart Whole = new(0, 0, 1, 1);
}

/// <summary>One saved picture of the album, by its file name.</summary>
public sealed record AlbumEntry(string Name);

/// <summary>A save under way: <see cref="PictureState.Pending"/> until the picture is written or given up.</summary>
public sealed class AlbumSave
{
    public PictureState State { get; private set; }
    /// <summary>The saved picture, once it is written.</summary>
    public AlbumEntry? Entry { get; private set; }

    public void Finish(AlbumEntry entry) => (State, Entry) = (PictureState.Ready, entry);
    public void Fail() => State = PictureState.Failed;
}

/// <summary>
/// A saved picture being decoded at a size to show: its <see cref="Sprite"/> draws once <see cref="State"/> is
/// <see cref="PictureState.Ready"/>; a picture that cannot be read ends <see cref="PictureState.Failed"/>.
/// </summary>
public sealed class AlbumPicture(AlbumEntry entry, Sprite sprite)
{
    public AlbumEntry Entry { get; } = entry;
    public Sprite Sprite { get; } = sprite;
    public PictureState State { get; private set; }

    public void Ready() => State = PictureState.Ready;
    public void Fail() => State = PictureState.Failed;
}

/// <summary>
/// The folder where the player keeps pictures of the view. Every call is made, and every state changes, on the
/// main thread between frames; the slow work (drawing aside, encoding, writing, decoding) never holds a frame.
/// </summary>
public interface IPictureAlbum
{
    /// <summary>The folder as the player knows it, for example "Pictures/Makeover Duel".</summary>
    string PlaceName { get; }

    /// <summary>
    /// Takes a picture of the world as this frame draws it, without the interface and the ads, with
    /// <paramref name="mark"/> and the date in a corner, and writes it into the album.
    /// </summary>
    AlbumSave SaveView(string mark);

    /// <summary>The saved pictures, newest first; files that are not readable pictures are left out.</summary>
    IReadOnlyList<AlbumEntry> List();

    /// <summary>Starts decoding the picture, or <paramref name="part"/> of it, to show at about <paramref name="width"/> x
    /// <paramref name="height"/> pixels.</summary>
    AlbumPicture Load(AlbumEntry entry, int width, int height, AlbumPart? part = null);

    /// <summary>The picture is no longer shown: its pixels can go.</summary>
    void Release(AlbumPicture picture);

    /// <summary>Removes the picture's file; false (and a log line) when it cannot.</summary>
    bool Delete(AlbumEntry entry);

    /// <summary>Applies what finished since the last frame (the engine calls it first thing in every step).</summary>
    void Advance();
}

/// <summary>
/// No album at all: the default for a host that passes none. It keeps nothing: every save fails, the album is
/// empty, and a picture asked for fails at once.
/// </summary>
public sealed class NoAlbum : IPictureAlbum
{
    public string PlaceName => "";

    public AlbumSave SaveView(string mark)
    {
        var save = new AlbumSave();
        save.Fail();
        return save;
    }

    public IReadOnlyList<AlbumEntry> List() => [];

    public AlbumPicture Load(AlbumEntry entry, int width, int height, AlbumPart? part = null)
    {
        var picture = new AlbumPicture(entry, new Sprite($"album:{entry.Name}@{width}x{height}", width, height, new Vector2(0.5f), 100));
        picture.Fail();
        return picture;
    }

    public void Release(AlbumPicture picture) { }

    public bool Delete(AlbumEntry entry) => false;

    public void Advance() { }
}
