using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>One saved look in the grid: its print (the frame), the picture on it, and the decoding under way.</summary>
public sealed class LookPrint(AlbumEntry entry, GameObject cell, UIImage thumb)
{
    public AlbumEntry Entry { get; } = entry;
    public GameObject Cell { get; } = cell;
    public UIImage Thumb { get; } = thumb;
    public AlbumPicture? Picture { get; set; }
}

/// <summary>
/// The lookbook: a scrolling grid of the saved looks, newest first, each decoded on the album's workers as its row
/// comes near the view and let go once it is far off. A tap shows one large, with "Back" and "Delete"; deleting asks
/// once more. A look whose file turns out unreadable leaves the grid. With no looks, a card says how to save one.
/// The way out goes straight to the menu, as the way in came. The back key goes back one step: from the question to
/// the large view, from the large view to the grid, from the grid to the menu.
/// </summary>
public sealed class LookbookScript : Component
{
    public const int ThumbWidth = 270, ThumbHeight = 480;
    public const int LargeWidth = 1080, LargeHeight = 1920;
    public const float NoteSeconds = 2f;

    // Scene settings.
    public List<LookPrint> Prints = [];
    public ScrollView Grid = null!;
    public GameObject Viewer = null!;
    public UIImage Large = null!;
    public GameObject Confirm = null!;
    public GameObject Empty = null!;
    public GameObject NoteCard = null!;
    public UIText NoteText = null!;

    LookPrint? shown;
    AlbumPicture? largePicture;
    int notes;

    /// <summary>The look shown large, if one is.</summary>
    public AlbumEntry? Shown => shown?.Entry;

    protected override void Start()
    {
        Reflow();
        Engine.Scenes.Announce(SceneNames.MainMenu); // the only way out: its pictures are ready whenever the player leaves
    }

    /// <summary>The scene is going: every picture it holds is let go.</summary>
    protected override void OnDestroy()
    {
        foreach (var p in Prints)
            if (p.Picture is { } picture) Engine.Album.Release(picture);
        if (largePicture is { } shownLarge) Engine.Album.Release(shownLarge);
    }

    protected override void Update()
    {
        var (vmin, vmax) = Grid.LocalRect;
        float offset = Grid.Content!.Transform.LocalPosition.Y;
        for (int i = 0; i < Prints.Count; i++)
        {
            var p = Prints[i];
            float y = p.Cell.Transform.LocalPosition.Y + offset;
            if (p.Picture is null && LookGrid.Near(y, vmin.Y, vmax.Y, LookGrid.RowsAhead))
                p.Picture = Engine.Album.Load(p.Entry, ThumbWidth, ThumbHeight, LookCard.Part);
            else if (p.Picture is { } far && !LookGrid.Near(y, vmin.Y, vmax.Y, LookGrid.RowsKept))
            {
                Engine.Album.Release(far);
                p.Picture = null;
                p.Thumb.Sprite = null;
            }
        }
        for (int i = Prints.Count - 1; i >= 0; i--)
        {
            var p = Prints[i];
            if (p.Picture is not { } picture) continue;
            if (picture.State == PictureState.Ready && p.Thumb.Sprite != picture.Sprite) p.Thumb.Sprite = picture.Sprite;
            else if (picture.State == PictureState.Failed) Remove(p); // the album has said why
        }
        if (largePicture is { State: PictureState.Ready } ready && Large.Sprite != ready.Sprite) Large.Sprite = ready.Sprite;
        else if (largePicture is { State: PictureState.Failed } && shown is { } broken)
        {
            Back();
            Remove(broken);
        }
    }

    /// <summary>The back key: one step back, as the control on top does.</summary>
    public void BackKey()
    {
        if (Confirm.ActiveSelf) Keep();
        else if (shown is not null) Back();
        else Home();
    }

    /// <summary>The scene's step while a look is shown large.</summary>
    public const string LargeStep = "large";

    /// <summary>A print tapped: the look large, its thumbnail standing in until the whole picture is decoded.</summary>
    public void Open(string name)
    {
        if (shown is not null || Prints.Find(p => p.Entry.Name == name) is not { } print) return;
        shown = print;
        Large.Sprite = print.Picture is { State: PictureState.Ready } thumb ? thumb.Sprite : null;
        largePicture = Engine.Album.Load(print.Entry, LargeWidth, LargeHeight);
        Viewer.SetActive(true);
        Confirm.SetActive(false);
        Engine.Scenes.Step = LargeStep; // the banner's tips are the large view's now
    }

    /// <summary>The large view's "Back": the grid again, as it was.</summary>
    public void Back()
    {
        if (largePicture is { } picture) Engine.Album.Release(picture);
        largePicture = null;
        Large.Sprite = null;
        shown = null;
        Viewer.SetActive(false);
        Confirm.SetActive(false);
        Engine.Scenes.Step = null;
    }

    /// <summary>"Delete": asks once more.</summary>
    public void Delete()
    {
        if (shown is not null) Confirm.SetActive(true);
    }

    public void Keep() => Confirm.SetActive(false);

    /// <summary>The answer "Delete": the file goes, and the look with it; a file that stays says so.</summary>
    public void ConfirmDelete()
    {
        if (shown is not { } print) return;
        Confirm.SetActive(false);
        if (!Engine.Album.Delete(print.Entry))
        {
            StartSequence("Note", Note("The look could not be deleted"));
            return;
        }
        Back();
        Remove(print);
    }

    /// <summary>The grid's own back button: straight to the menu, no loading scene.</summary>
    public void Home() => Engine.Scenes.Load(SceneNames.MainMenu);

    void Remove(LookPrint print)
    {
        if (print.Picture is { } picture) Engine.Album.Release(picture);
        print.Picture = null;
        Prints.Remove(print);
        Destroy(print.Cell);
        Reflow();
    }

    /// <summary>Lays the prints out from the top left, and shows the hint when there are none.</summary>
    void Reflow()
    {
        for (int i = 0; i < Prints.Count; i++)
        {
            var at = LookGrid.CellAt(i);
            Prints[i].Cell.Transform.LocalPosition = new(at.X, at.Y, 0);
        }
        var rect = Grid.Content!.GetComponent<UIRect>();
        rect.Size = rect.Size with { Y = LookGrid.ContentHeight(Prints.Count) };
        Grid.VerticalNormalizedPosition = Math.Clamp(Grid.VerticalNormalizedPosition, 0, 1);
        Empty.SetActive(Prints.Count == 0);
    }

    IEnumerator<Wait> Note(string text)
    {
        int mine = ++notes;
        NoteText.Text = text;
        NoteCard.SetActive(true);
        yield return Wait(NoteSeconds);
        if (mine == notes) NoteCard.SetActive(false);
    }
}
