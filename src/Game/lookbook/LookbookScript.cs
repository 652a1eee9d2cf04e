using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>
/// One card of the grid, reused as the grid scrolls: the look it shows now (by its place in the list, or none), its
/// picture, the decoding under way, and the day printed on its band.
/// </summary>
public sealed class LookCell(GameObject card, UIImage thumb, UIText date)
{
    public GameObject Card { get; } = card;
    public UIImage Thumb { get; } = thumb;
    public UIText Date { get; } = date;
    /// <summary>The look's place in the list, or -1 while the card is not in use.</summary>
    public int Index { get; set; } = -1;
    public AlbumEntry? Entry { get; set; }
    public AlbumPicture? Picture { get; set; }
}

/// <summary>
/// The lookbook: a scrolling grid of the saved looks, newest first. Only the rows in the window and a row ahead on
/// each side have cards: a small pool of them is handed from look to look as the grid scrolls, each decoding its
/// look on the album's workers, so 5,000 looks cost what a screenful does. A tap shows one large, with "Back" and
/// "Delete"; deleting asks once more. A look whose file turns out unreadable leaves the grid. After the last look a
/// card invites a new one; with no looks, a card says how to save one. The way out goes straight to the menu, as the
/// way in came. The back key goes back one step: from the question to the large view, from the large view to the
/// grid, from the grid to the menu.
/// </summary>
public sealed class LookbookScript : Component
{
    public const int ThumbWidth = 400, ThumbHeight = 800;
    public const int LargeWidth = 1080, LargeHeight = 1920;
    public const float NoteSeconds = 2f;

    // Scene settings.
    /// <summary>Every saved look, newest first.</summary>
    public List<AlbumEntry> Looks = [];
    /// <summary>The pool of cards; a card's button opens the look on the card it is bound to by its place here.</summary>
    public List<LookCell> Cells = [];
    public ScrollView Grid = null!;
    public GameObject NewLookCard = null!;
    public GameObject Viewer = null!;
    public UIImage Large = null!;
    public UIText LargeDate = null!;
    public GameObject Confirm = null!;
    public GameObject NewerButton = null!, OlderButton = null!;
    /// <summary>How many looks there are, under the title.</summary>
    public UIText CountText = null!;
    public GameObject Empty = null!;
    public GameObject NoteCard = null!;
    public UIText NoteText = null!;

    AlbumEntry? shown;
    AlbumPicture? largePicture;
    int notes;
    (int First, int Last) placed = (0, -1);
    float lead;

    /// <summary>The look shown large, if one is.</summary>
    public AlbumEntry? Shown => shown;

    protected override void Start()
    {
        Reflow();
        Engine.Scenes.Announce(SceneNames.MainMenu); // the usual way out: its pictures are ready whenever the player leaves
    }

    /// <summary>The scene is going: every picture it holds is let go.</summary>
    protected override void OnDestroy()
    {
        foreach (var c in Cells)
            if (c.Picture is { } picture) Engine.Album.Release(picture);
        if (largePicture is { } shownLarge) Engine.Album.Release(shownLarge);
    }

    protected override void Update()
    {
        Place();
        for (int i = 0; i < Cells.Count; i++)
        {
            var c = Cells[i];
            if (c.Picture is not { } picture) continue;
            if (picture.State == PictureState.Ready && c.Thumb.Sprite != picture.Sprite) c.Thumb.Sprite = picture.Sprite;
            else if (picture.State == PictureState.Failed) Remove(c.Index); // the album has said why
        }
        if (largePicture is { State: PictureState.Ready } ready && Large.Sprite != ready.Sprite) Large.Sprite = ready.Sprite;
        else if (largePicture is { State: PictureState.Failed } && shown is { } broken)
        {
            Back();
            Remove(Looks.IndexOf(broken));
        }
    }

    /// <summary>
    /// Hands the cards to the looks near the window: a card whose look is still near keeps it (and its picture); the
    /// others are let go and take the looks that came near. The invitation shows only when its row is near too.
    /// Nothing happens while the window shows the same rows.
    /// </summary>
    void Place(bool force = false)
    {
        var (vmin, vmax) = Grid.LocalRect;
        float scrolled = Grid.Content!.Transform.LocalPosition.Y - vmax.Y;
        // The cells are the looks and the invitation after them.
        var near = LookGrid.CellsNear(scrolled, vmax.Y - vmin.Y, lead, Looks.Count + 1);
        if (near == placed && !force) return;
        placed = near;
        NewLookCard.SetActive(Looks.Count > 0 && near.Last == Looks.Count);
        near.Last = Math.Min(near.Last, Looks.Count - 1);
        int wanted = near.Last - near.First + 1;
        Span<bool> held = stackalloc bool[Math.Max(0, wanted)];
        foreach (var c in Cells)
        {
            if (c.Index >= near.First && c.Index <= near.Last) held[c.Index - near.First] = true;
            else Let(c);
        }
        int free = 0;
        for (int i = 0; i < wanted; i++)
        {
            if (held[i]) continue;
            while (Cells[free].Index >= 0) free++; // the pool holds every card a window needs
            Show(Cells[free], near.First + i);
        }
    }

    void Show(LookCell c, int index)
    {
        var entry = Looks[index];
        c.Index = index;
        Move(c);
        if (c.Entry != entry)
        {
            if (c.Picture is { } old) Engine.Album.Release(old);
            c.Entry = entry;
            c.Thumb.Sprite = null;
            c.Date.Text = LookCard.DateOf(entry);
            c.Picture = Engine.Album.Load(entry, ThumbWidth, ThumbHeight, LookCard.Part);
        }
        c.Card.SetActive(true);
    }

    /// <summary>The card goes back to the pool, its picture let go.</summary>
    void Let(LookCell c)
    {
        if (c.Picture is { } picture) Engine.Album.Release(picture);
        (c.Picture, c.Entry, c.Index, c.Thumb.Sprite) = (null, null, -1, null);
        c.Card.SetActive(false);
    }

    void Move(LookCell c)
    {
        var at = LookGrid.CellAt(c.Index, lead);
        c.Card.Transform.LocalPosition = new(at.X, at.Y, 0);
        c.Card.Name = $"Look_{c.Index}";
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

    /// <summary>A card tapped: its look large, the card's picture standing in until the whole look is decoded.</summary>
    public void Open(int card)
    {
        if (shown is not null || card < 0 || card >= Cells.Count || Cells[card].Entry is not { } entry) return;
        Show(entry);
        Viewer.SetActive(true);
        Confirm.SetActive(false);
        Engine.Scenes.Step = LargeStep; // the banner's tips are the large view's now
    }

    /// <summary>The large view's arrows: the look kept just after (newer) or before (older) the one shown.</summary>
    public void Newer() => Turn(-1);

    public void Older() => Turn(1);

    void Turn(int by)
    {
        if (shown is null || Confirm.ActiveSelf) return;
        int next = Looks.IndexOf(shown) + by;
        if (next < 0 || next >= Looks.Count) return;
        if (largePicture is { } picture) Engine.Album.Release(picture);
        Show(Looks[next]);
    }

    void Show(AlbumEntry entry)
    {
        shown = entry;
        // A card's picture stands in while the whole look decodes, if the look has one near the window.
        Large.Sprite = Cells.Find(c => c.Entry == entry)?.Picture is { State: PictureState.Ready } thumb ? thumb.Sprite : null;
        int at = Looks.IndexOf(entry);
        LargeDate.Text = LargeHeading(LookCard.DateOf(entry), at, Looks.Count);
        largePicture = Engine.Album.Load(entry, LargeWidth, LargeHeight);
        NewerButton.SetActive(at > 0);
        OlderButton.SetActive(at < Looks.Count - 1);
    }

    /// <summary>"3 Jan 2027 · 4 / 12": the day and where the look is among them all.</summary>
    public static string LargeHeading(string date, int index, int count) =>
        date.Length == 0 ? $"{index + 1} / {count}" : $"{date}  ·  {index + 1} / {count}";

    /// <summary>"1 look", "5,000 looks".</summary>
    public static string CountOf(int looks) =>
        looks == 1 ? "1 look" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{looks:N0} looks");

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
        if (shown is not { } entry) return;
        Confirm.SetActive(false);
        if (!Engine.Album.Delete(entry))
        {
            StartSequence("Note", Note("The look could not be deleted"));
            return;
        }
        Back();
        Remove(Looks.IndexOf(entry));
    }

    /// <summary>The grid's own back button: straight to the menu, no loading scene.</summary>
    public void Home() => Engine.Scenes.Load(SceneNames.MainMenu);

    /// <summary>The card after the last look, and the empty lookbook's button: a new makeover, as the menu's play starts one.</summary>
    public void NewLook()
    {
        GameManager.Instance.scenename = NextScene.Spa;
        Engine.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>The look at <paramref name="index"/> leaves the list; the cards after it move up with their pictures.</summary>
    void Remove(int index)
    {
        if (index < 0 || index >= Looks.Count) return;
        Looks.RemoveAt(index);
        foreach (var c in Cells)
        {
            if (c.Index == index) Let(c);
            else if (c.Index > index) c.Index--;
        }
        Reflow();
    }

    /// <summary>Sizes the grid for the looks, places the cards and the invitation after them, and shows the hint when there are none.</summary>
    void Reflow()
    {
        var (vmin, vmax) = Grid.LocalRect;
        float window = vmax.Y - vmin.Y;
        int cells = Looks.Count + 1;
        lead = LookGrid.Lead(cells, window);
        var rect = Grid.Content!.GetComponent<UIRect>();
        rect.Size = rect.Size with { Y = MathF.Max(window, LookGrid.ContentHeight(cells)) };
        Grid.VerticalNormalizedPosition = Math.Clamp(Grid.VerticalNormalizedPosition, 0, 1);
        foreach (var c in Cells)
            if (c.Index >= 0) Move(c);
        var after = LookGrid.CellAt(Looks.Count, lead);
        NewLookCard.Transform.LocalPosition = new(after.X, after.Y, 0);
        Grid.GameObject.SetActive(Looks.Count > 0);
        CountText.Text = Looks.Count == 0 ? "" : CountOf(Looks.Count);
        Empty.SetActive(Looks.Count == 0);
        Place(force: true);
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
