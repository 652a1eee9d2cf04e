using System.Numerics;

namespace MakeoverDuel.Engine;

public enum PictureState { Pending, Ready, Failed }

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

    /// <summary>Starts decoding the picture to show at about <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    AlbumPicture Load(AlbumEntry entry, int width, int height);

    /// <summary>The picture is no longer shown: its pixels can go.</summary>
    void Release(AlbumPicture picture);

    /// <summary>Removes the picture's file; false (and a log line) when it cannot.</summary>
    bool Delete(AlbumEntry entry);

    /// <summary>Applies what finished since the last frame (the engine calls it first thing in every step).</summary>
    void Advance();
}

/// <summary>An album held in memory (tests, headless runs): saves and loads finish at the start of the next step.</summary>
public sealed class MemoryAlbum : IPictureAlbum
{
    readonly List<AlbumEntry> entries = [];
    readonly List<AlbumSave> saving = [];
    readonly List<AlbumPicture> loading = [];
    int saved;

    public string PlaceName { get; set; } = "Pictures/Makeover Duel";
    /// <summary>Saves fail (a folder that cannot be written).</summary>
    public bool FailSaves { get; set; }
    /// <summary>Deletes fail (a file the system will not let go).</summary>
    public bool FailDeletes { get; set; }
    /// <summary>Pictures whose decoding fails (a broken file among the good ones).</summary>
    public HashSet<string> Broken { get; } = new(StringComparer.Ordinal);
    public List<string> Marks { get; } = [];
    /// <summary>The pictures being shown now.</summary>
    public List<AlbumPicture> Loaded { get; } = [];
    /// <summary>Every picture asked for, released or not.</summary>
    public List<AlbumPicture> Opened { get; } = [];
    public int Released { get; private set; }
    public IReadOnlyList<AlbumEntry> Entries => entries;

    /// <summary>Puts a picture in the album as if it had been saved earlier.</summary>
    public AlbumEntry Add(string name)
    {
        var e = new AlbumEntry(name);
        entries.Insert(0, e);
        return e;
    }

    public AlbumSave SaveView(string mark)
    {
        Marks.Add(mark);
        var save = new AlbumSave();
        saving.Add(save);
        return save;
    }

    public IReadOnlyList<AlbumEntry> List() => [.. entries];

    public AlbumPicture Load(AlbumEntry entry, int width, int height)
    {
        var picture = new AlbumPicture(entry, new Sprite($"album:{entry.Name}@{width}x{height}", width, height, new Vector2(0.5f), 100));
        loading.Add(picture);
        Loaded.Add(picture);
        Opened.Add(picture);
        return picture;
    }

    public void Release(AlbumPicture picture)
    {
        Released++;
        Loaded.Remove(picture);
        loading.Remove(picture);
    }

    public bool Delete(AlbumEntry entry) => !FailDeletes && entries.Remove(entry);

    /// <summary>Finishes what was asked for so far, as the platform would between frames.</summary>
    public void Advance()
    {
        foreach (var save in saving)
        {
            if (FailSaves) { save.Fail(); continue; }
            save.Finish(Add($"look-{++saved:000}.png"));
        }
        saving.Clear();
        foreach (var picture in loading)
        {
            if (Broken.Contains(picture.Entry.Name)) picture.Fail();
            else picture.Ready();
        }
        loading.Clear();
    }
}
