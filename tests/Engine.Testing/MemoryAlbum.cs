using System.Numerics;

namespace MakeoverDuel.Engine.Testing;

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
    /// <summary>Every picture asked for, released or not (while <see cref="Remembers"/>).</summary>
    public List<AlbumPicture> Opened { get; } = [];
    /// <summary>
    /// Whether <see cref="Opened"/> and <see cref="Parts"/> keep every picture ever asked for, for tests to look back
    /// at. A soak turns it off: over thousands of visits they would be the heap's only growth, about 1.4 KB a visit.
    /// </summary>
    public bool Remembers { get; set; } = true;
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

    /// <summary>The part each picture was asked for, by its sprite's path.</summary>
    public Dictionary<string, AlbumPart> Parts { get; } = [];

    public AlbumPicture Load(AlbumEntry entry, int width, int height, AlbumPart? part = null)
    {
        var picture = new AlbumPicture(entry, new Sprite($"album:{entry.Name}@{width}x{height}", width, height, new Vector2(0.5f), 100));
        if (Remembers)
        {
            Parts[picture.Sprite.Path] = part ?? AlbumPart.Whole;
            Opened.Add(picture);
        }
        loading.Add(picture);
        Loaded.Add(picture);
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
