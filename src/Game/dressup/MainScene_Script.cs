using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Lookbook;
using MakeoverDuel.Game.Teaching;

namespace MakeoverDuel.Game.Dressup;

/// <summary>
/// The dress-up screen: category buttons open their item panel with a pop-in and a one-time automatic scroll and
/// frame the girl on the part they dress; preview hides the controls; next carries the dressed girl over to the
/// versus scene. The item handlers that put items on are in the other half of this class.
/// </summary>
public sealed partial class MainScene_Script : Component
{
    public List<GameObject> items_panels = [];
    public List<ScrollView> items_scroll = [];
    public GameObject buttons_panels = null!;
    public GameObject items_panel = null!;
    public GameObject home_button = null!;
    public GameObject preview_button = null!;
    /// <summary>Shows each step the first time it comes.</summary>
    public Teacher teacher = null!;
    /// <summary>Where a teaching line covers nothing of her: on the strip, while it is empty or hidden.</summary>
    public float StripLineY;
    public LookCamera look_camera = null!;
    /// <summary>Items put on so far in this scene.</summary>
    public int items_tapped;
    public string items_Selected = "";
    public GameObject ld_inst = null!;
    public bool trouser_helper;
    public bool shortdress_helper;
    /// <summary>Never assigned: its depth is the depth of the pointer's screen point.</summary>
    public Vector3 screenPoint;
    public Vector3 curScreenPoint;
    public GameObject? Obj_1;
    /// <summary>Never assigned: added to the screen point before it is converted, which changes nothing.</summary>
    public Vector3 offset;

    protected override void Start()
    {
        Find("CoinText").GetComponent<UIText>().Text = Engine.Store.GetInt(StoreKeys.Coins).ToString(CultureInfo.InvariantCulture);
        Engine.Scenes.Announce(SceneNames.Loading); // Home and Next both leave through it
        Engine.Scenes.Step = BrowseStep;
        teacher.Tap(Lessons.Category, Below(WardrobeCatalogue.Bag.ButtonName), "Tap a category to see its items",
            () => items_Selected.Length > 0, StripLineY);
    }

    public void mainbuttons()
    {
        Find("MainPanelSound").GetComponent<AudioSource>().Play();
        var button = Engine.EventSystem.Selected;
        items_Selected = button.Name;
        Engine.Scenes.Step = BrowseStep;
        foreach (var panel in items_panels)
        {
            panel.Transform.LocalScale = new Vector3(0, 0, 0);
            panel.SetActive(false);
        }
        for (int i = 0; i < items_panels.Count; i++)
        {
            if (items_panels[i].Name != button.Name + "_Panel") continue;
            items_panels[i].SetActive(true);
            // It opens on its first cards, whole, wherever it was left; its own scroll then runs as ever.
            items_scroll[i].HorizontalNormalizedPosition = 0;
            items_panels[i].TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.OutBack);
            StartSequence(nameof(AutoScroll), AutoScroll(items_scroll[i], 0, 1, 1.5f));
            StartSequence(nameof(TeachItem), TeachItem(items_scroll[i]));
        }
        if (WardrobeCatalogue.FramingFor(button.Name) is { } framing) Frame(framing, 0.4f);
    }

    /// <summary>
    /// Scrolls a strip once from start to end at constant speed, half a second after it opens, to show what it holds;
    /// a touch on the strip ends it where it is, so the items stay where the finger finds them.
    /// </summary>
    IEnumerator<Wait> AutoScroll(ScrollView srollRect, float startPosition, float endPosition, float duration)
    {
        int touches = srollRect.Touches;
        yield return Wait(0.5f);
        float t = 0;
        do
        {
            if (srollRect.Touches != touches) yield break;
            t += Engine.Time.DeltaTime / duration;
            srollRect.HorizontalNormalizedPosition = startPosition + (endPosition - startPosition) * MathF.Min(t, 1);
            yield return NextFrame;
        }
        while (t < 1);
    }

    /// <summary>Once the strip has shown its items (or been touched), the first time: a tap on the item in its middle.</summary>
    IEnumerator<Wait> TeachItem(ScrollView strip)
    {
        int touches = strip.Touches;
        for (double until = Engine.Time.Now + 2.05; Engine.Time.Now < until && strip.Touches == touches; ) yield return NextFrame;
        if (!strip.GameObject.ActiveInHierarchy || items_tapped > 0) yield break;
        UIElement? middle = null;
        foreach (var button in strip.Content!.Children)
            foreach (var item in button.Children)
                if (item.FindComponent<UIButton>() is not null && item.FindComponent<UIElement>() is { } e
                    && (middle is null || MathF.Abs(e.WorldRect.Center.X) < MathF.Abs(middle.WorldRect.Center.X)))
                    middle = e;
        if (middle is null) yield break;
        teacher.Tap(Lessons.Item, middle.WorldRect.Center, "Tap an item to put it on", () => items_tapped > 0);
    }

    public void soundeffect() =>
        Find("PanelSound" + Engine.Random.Range(1, 4).ToString(CultureInfo.InvariantCulture)).GetComponent<AudioSource>().Play();

    /// <summary>
    /// The scene's steps, for the banner's tips: choosing a first category, a first item, and seeing her whole; none
    /// once she wears something and the wardrobe shows.
    /// </summary>
    public const string CategoryStep = "category", ItemStep = "item", EyeStep = "eye", PreviewStep = "preview";

    string? BrowseStep => items_tapped > 0 ? (teacher.Showing == Lessons.Eye ? EyeStep : null) : items_Selected.Length == 0 ? CategoryStep : ItemStep;

    /// <summary>The middle of a control's lower edge: the hand points at it from below and leaves the control in sight.</summary>
    Vector2 Below(string name)
    {
        var r = Find(name).GetComponent<UIElement>().WorldRect;
        return new Vector2(r.Center.X, r.Min.Y);
    }

    public void preview_btn()
    {
        Frame(WardrobeCatalogue.FullView, 0.4f);
        buttons_panels.SetActive(false);
        items_panel.SetActive(false);
        // Only the way back and the camera while she is seen whole: home and the eye would be three ways out.
        home_button.SetActive(false);
        preview_button.SetActive(false);
        Engine.Scenes.Step = PreviewStep; // the banner's tips are the preview's now
        int presses = look_camera.Presses;
        // Where the camera comes to rest beside "Back" (it is still sliding in), at its lower edge.
        teacher.Tap(Lessons.Camera, new Vector2(-2.95f, 5.4f), "Tap the camera to keep this look", () => look_camera.Presses > presses, StripLineY);
        Find("Back").TweenLocalPosition(new Vector3(-4.7f, 6, 0), 0.3f).SetEase(Ease.Linear);
    }

    public void back()
    {
        Find("Back").TweenLocalPosition(new Vector3(-8.7f, 6, 0), 0.3f).SetEase(Ease.Linear);
        buttons_panels.SetActive(true);
        items_panel.SetActive(true);
        home_button.SetActive(true);
        preview_button.SetActive(true);
        Engine.Scenes.Step = BrowseStep;
        teacher.Cancel(Lessons.Camera);
    }

    /// <summary>The back key: out of the preview as its "Back" does, else home as "Home" does.</summary>
    public void back_key()
    {
        if (!buttons_panels.ActiveSelf) back();
        else StartSequence(nameof(home), home());
    }

    public void next_btn()
    {
        Frame(WardrobeCatalogue.FullView, 0.4f);
        Find("P1").GetComponent<ParticleSystem>().Play();
        Find("P2").GetComponent<ParticleSystem>().Play();
        Find("Win_Sound").GetComponent<AudioSource>().Play();
        Find("Win_Sound2").GetComponent<AudioSource>().Play();
        DontDestroyOnLoad(Find("Character"));
        StartSequence(nameof(wait1), wait1());
    }

    IEnumerator<Wait> wait1()
    {
        yield return Wait(2f);
        Find("Character").TweenLocalPosition(new Vector3(-11, -0.99f, 0), 0.1f);
        yield return Wait(0.2f);
        GameManager.Instance.scenename = NextScene.VsScene;
        Engine.Scenes.Load(SceneNames.Loading);
    }

    public IEnumerator<Wait> home()
    {
        yield return Wait(0.2f);
        // Once next has marked her for the duel the visit goes there: leaving now would carry her to the menu.
        if (Find("Character").SurvivesSceneLoads) yield break;
        GameManager.Instance.scenename = NextScene.MainMenu;
        Engine.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Glides the girl to a framing: scale and local position together, linear.</summary>
    void Frame(Framing framing, float seconds)
    {
        var girl = Find("Character");
        girl.TweenScale(new Vector3(framing.Scale, framing.Scale, 0), seconds).SetEase(Ease.Linear);
        girl.TweenLocalPosition(new Vector3(framing.Position, 0), seconds).SetEase(Ease.Linear);
    }
}
