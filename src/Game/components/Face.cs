using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>How she looks: at ease, a short smile, beaming, or let down.</summary>
public enum Mood { Calm, Smile, Happy, Sad }

/// <summary>
/// Her face's life, on her own object: a blink now and then, a short smile whenever something new lands on her,
/// and the mood the scene gives her. The lids are a layer of their own over her eyes, so a blink works over any
/// eye shade; a mood's mouth is drawn over the worn lips (which stay the item they are) from "Faces/{mood}/" and
/// the lips' own path, and the lips are hidden under it while it shows.
/// </summary>
public sealed class Face : Component, IShowsLater
{
    public const float SmileSeconds = 1.4f;
    const float HalfSeconds = 0.05f, ClosedSeconds = 0.09f;

    // Seconds between blinks: uneven, so she never blinks like a clock, and the same on every run.
    static readonly float[] gaps = [3.4f, 2.1f, 4.6f, 0.45f, 3.8f, 2.9f, 5.2f];

    // Scene settings: the lid frames (a missing one leaves the eyes as they are), the children that draw them,
    // her eyes, and the lips and their mood layer (none in a picture with no lips of its own).
    public Sprite? Half, Closed, Happy, Sad;
    public string Lids = "Lids";
    public string? EyesName, Lips, Mouth;
    /// <summary>Where in the list of gaps she starts, so two girls side by side do not blink together.</summary>
    public int Phase;

    public Mood Mood { get; private set; }

    float untilBlink, blinkClock = -1, smileLeft;
    int gapIndex;
    HashSet<GameObject> worn = [];
    Sprite? lastLips, lastEyes;
    Mood mouthMood;
    Sprite? mouthLips, mouthShape;
    bool watching;

    public IEnumerable<(Sprite Picture, float Scale)> LaterPictures
    {
        get
        {
            var at = IShowsLater.ScaleAt(GameObject.FindDescendant(Lids)?.Transform ?? Transform);
            foreach (var frame in (Sprite?[])[Half, Closed])
                if (frame is not null) yield return (frame, at);
        }
    }

    /// <summary>Whether her eyes are shut or half shut this frame.</summary>
    public bool Blinking => blinkClock >= 0;

    protected override void Start()
    {
        gapIndex = Phase;
        untilBlink = gaps[gapIndex % gaps.Length];
        Notice();
        watching = true;
    }

    /// <summary>A mood that stays until the next one; <see cref="Mood.Smile"/> passes on its own.</summary>
    public void Show(Mood mood)
    {
        Mood = mood;
        smileLeft = mood == Mood.Smile ? SmileSeconds : 0;
        Draw();
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        if (Notice() && Mood is Mood.Calm or Mood.Smile) Show(Mood.Smile);
        if (Mood == Mood.Smile && (smileLeft -= dt) <= 0) Mood = Mood.Calm;
        if (blinkClock >= 0)
        {
            blinkClock += dt;
            if (blinkClock > 2 * HalfSeconds + ClosedSeconds) blinkClock = -1;
        }
        else if ((untilBlink -= dt) <= 0)
        {
            blinkClock = 0;
            untilBlink = gaps[++gapIndex % gaps.Length];
        }
        Draw();
    }

    /// <summary>
    /// Whether something new is on her since the last look: an item object under her, or another picture on her
    /// eyes or lips. Items fly in for a moment before they land; the smile is long enough to be seen after it.
    /// </summary>
    bool Notice()
    {
        bool changed = false;
        changed |= AddDescendants(GameObject, worn);
        worn.RemoveWhere(static o => o.IsDestroyed);
        var eyes = EyesName is null ? null : GameObject.FindDescendant(EyesName)?.FindComponent<SpriteRenderer>()?.Sprite;
        if (eyes != lastEyes) { changed = true; lastEyes = eyes; }
        var wornLips = LipsRenderer?.Sprite;
        if (wornLips != lastLips) { changed = true; lastLips = wornLips; }
        return changed && watching;
    }

    SpriteRenderer? LipsRenderer => Lips is null ? null : GameObject.FindDescendant(Lips)?.FindComponent<SpriteRenderer>();

    void Draw()
    {
        if (GameObject.FindDescendant(Lids)?.FindComponent<SpriteRenderer>() is { } lidLayer)
        {
            var frame = Blinking
                ? (blinkClock < HalfSeconds || blinkClock > HalfSeconds + ClosedSeconds ? Half : Closed)
                : Mood switch { Mood.Happy or Mood.Smile => Happy, Mood.Sad => Sad, _ => null };
            lidLayer.Sprite = frame;
            lidLayer.Enabled = frame is not null;
        }
        if (LipsRenderer is not { } lipsLayer || Mouth is null || GameObject.FindDescendant(Mouth)?.FindComponent<SpriteRenderer>() is not { } mouthLayer)
            return;
        var shape = MouthFor(Mood, lipsLayer.Sprite);
        mouthLayer.Sprite = shape;
        mouthLayer.Enabled = shape is not null;
        lipsLayer.Color = shape is null ? Color.White : Color.WhiteWithAlpha(0);
    }

    /// <summary>A copy watches its own girl: it starts with an empty record of what she wears.</summary>
    protected override Component CloneFor(GameObject target, IReadOnlyDictionary<GameObject, GameObject> map)
    {
        var copy = (Face)base.CloneFor(target, map);
        copy.worn = [];
        copy.watching = false;
        return copy;
    }

    /// <summary>The mood's mouth over these lips; looked up again only when either changes, not every frame.</summary>
    Sprite? MouthFor(Mood mood, Sprite? worn)
    {
        if (mood == Mood.Calm || worn is null) return null;
        if (mood != mouthMood || worn != mouthLips)
        {
            (mouthMood, mouthLips) = (mood, worn);
            mouthShape = Engine.Resources.LoadSprite($"Faces/{mood}/{worn.Path}");
        }
        return mouthShape;
    }

    /// <summary>Adds every object under <paramref name="root"/>; true when one was not there before.</summary>
    static bool AddDescendants(GameObject root, HashSet<GameObject> into)
    {
        bool added = false;
        foreach (var child in root.Children)
        {
            added |= into.Add(child);
            added |= AddDescendants(child, into);
        }
        return added;
    }
}
