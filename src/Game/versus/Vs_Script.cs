using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// The versus scene: brings in the player's girl, dresses the rival at random, counts down, scores the outfit
/// flags into a verdict, presents the winner and, on a win, pays the reward into the stored coin total.
/// </summary>
public sealed class Vs_Script : Component, IShowsLater
{
    /// <summary>Flight style of the coins: 0 burst, 1 jump aside then fly, 2 curve.</summary>
    public int mCollectEffectType = 1;
    public string mItemName = "coin";
    /// <summary>
    /// Count handed to the coin flight; the amount paid is maincoins, which is drawn separately.
    /// </summary>
    public int mItemNumber = 300;
    /// <summary>
    /// Screen position of "Coin2", handed to the collect effect and logged as the place where the
    /// coins start.
    /// </summary>
    public Vector2 gemsPositionTarget;
    /// <summary>
    /// The outfit score that vs_fun compares with 130; it is never paid out, despite its name.
    /// </summary>
    public int allcoins;
    /// <summary>
    /// The reward drawn for this win; it stays 0 on a loss or when the level is above the reward
    /// ladder.
    /// </summary>
    public int maincoins;

    protected override void Start()
    {
        Engine.Scenes.Announce(SceneNames.Loading); // Next leaves through it: its pictures load during the duel
        StartSequence(nameof(sceneStart), sceneStart());
    }

    IEnumerator<Wait> sceneStart()
    {
        ShowCoins(Engine.Store.GetInt(StoreKeys.Coins));
        Find("Character").TweenLocalPosition(new Vector3(-2.77f, -1.22f, 0), 0.3f).SetEase(Ease.Linear);
        Find("Character").Transform.LocalScale = new Vector3(0.8f, 0.8f, 0);
        DressRival();
        yield return Wait(0.5f);
        Find("CountDown").TweenScale(new Vector3(CountDownScale, CountDownScale, 0), 0.3f).SetEase(Ease.OutBack);
        yield return Wait(0.3f);
        Digit("CountDown/four");
        yield return Wait(1.15f);
        Digit("CountDown/three");
        yield return Wait(1.15f);
        Digit("CountDown/two");
        yield return Wait(1.14f);
        Digit("CountDown/one");
        yield return Wait(1.14f);
        Digit("CountDown/zero");
        yield return Wait(1f);
        Find("CountDown").TweenScale(new Vector3(0, 0, 0), 0.3f).SetEase(Ease.InBack);
        yield return Wait(0.3f);
        Find("Character2").TweenLocalPosition(new Vector3(2.46f, -1.22f, 0), 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Find("Vs_Sound").GetComponent<AudioSource>().Play();
        Renderer("VS_Line").Enabled = true;
        Find("VS_Line").TweenScale(new Vector3(2, 4, 0), 0.3f).SetEase(Ease.OutBack);
        yield return Wait(0.3f);
        Renderer("VS").Enabled = true;
        Find("VS").TweenScale(new Vector3(0.4f, 0.4f, 0), 0.3f).SetEase(Ease.OutBack);
        StartSequence(nameof(vs_fun), vs_fun());
    }

    /// <summary>The rival's dress layers, the first three children of "Character2", in this order.</summary>
    static readonly WardrobeCategory[] rivalDresses = [WardrobeCatalogue.LongDress, WardrobeCatalogue.Frok, WardrobeCatalogue.ShortDress];

    /// <summary>The rival's outfit, drawn in this order: dress kind, fixed items, jewellery pair, mangalsutar.</summary>
    void DressRival()
    {
        var rival = Find("Character2");
        // Both bounds can be drawn, so this gives 0, 1 or 2. The number picks the child of
        // "Character2" as well as the category, so the order of rivalDresses has to match the
        // order of the children.
        int kind = Engine.Random.Range(0, rivalDresses.Length - 1);
        Dress(rival.GetChild(kind).GetComponent<SpriteRenderer>(), rivalDresses[kind]);
        Layers(rival, kind);
        // A short dress always comes with trousers.
        if (rivalDresses[kind] == WardrobeCatalogue.ShortDress)
        {
            Dress(Renderer("Trouser2"), WardrobeCatalogue.Trouser);
            Renderer("Trouser2").Enabled = true;
        }
        else Renderer("Trouser2").Enabled = false;
        DressOn("Bangles2", WardrobeCatalogue.Bangles);
        DressOn("Bag2", WardrobeCatalogue.Bag);
        // Hair, eyes and lips get a new picture but their renderers are not switched on here,
        // unlike the pieces that go through DressOn.
        Dress(Renderer("Hair2"), WardrobeCatalogue.Hair);
        Dress(Renderer("Character_Eyes2"), WardrobeCatalogue.EyeShades);
        Dress(Renderer("Character_Lips2"), WardrobeCatalogue.Lipstick);
        DressOn("Earings2", WardrobeCatalogue.Earing);
        // An even draw between nose pin with mala and head necklace with necklace. The renderers
        // of the pair not drawn are left as the scene has them.
        if (Engine.Random.Range(0, 1) == 1)
        {
            DressOn("NosePin2", WardrobeCatalogue.NosePin);
            DressOn("Mala2", WardrobeCatalogue.Mala);
        }
        else
        {
            DressOn("HeadNecklace2", WardrobeCatalogue.HeadNecklace);
            DressOn("Necklace2", WardrobeCatalogue.Necklace);
        }
        DressOn("Mangalsutar2", WardrobeCatalogue.Mangalsutar);
    }

    /// <summary>More than this wins.</summary>
    public const int WinsOver = 130;

    /// <summary>The verdict's parts in the order it draws them: dress, hair or bag, jewellery, make-up.</summary>
    public static readonly ScorePart[] ScoreParts =
    [
        new("Icons/LongDress", 50, 79), new("Icons/Hair", 20, 39), new("Icons/Necklace", 20, 39), new("Icons/Lipstick", 40, 59),
    ];

    /// <summary>The points the verdict drew for each part, in <see cref="ScoreParts"/>' order; null where she wore nothing of it.</summary>
    public int?[] Drawn = new int?[ScoreParts.Length];

    /// <summary>The verdict: a random part for each outfit flag that is set; more than 130 wins.</summary>
    IEnumerator<Wait> vs_fun()
    {
        var state = GameManager.Instance;
        allcoins = 0;
        if (state.dress) allcoins += DrawPart(0);
        if (state.hair_bag) allcoins += DrawPart(1);
        if (state.jewel) allcoins += DrawPart(2);
        if (state.makeup) allcoins += DrawPart(3);
        bool won = allcoins > WinsOver;
        if (won)
        {
            Engine.Log.Write("win");
            StartSequence(nameof(char1_win), char1_win());
        }
        else
        {
            StartSequence(nameof(char2_win), char2_win());
            Engine.Log.Write("lose");
        }
        // The score shows what was just drawn, on a timeline of its own: a scene without the board loses only the board.
        Engine.Objects.TryFindObjectOfType<ScoreBoard>()?.Show(Drawn, won);
        Engine.Objects.TryFindObjectOfType<Staging>()?.MakeRoom(won);
        yield return Wait(0.1f);
    }

    int DrawPart(int part) => (Drawn[part] = Engine.Random.Range(ScoreParts[part].Min, ScoreParts[part].Max)).Value;

    /// <summary>The size the countdown pops to.</summary>
    public const float CountDownScale = 2f;

    /// <summary>The size the banner letters pop to: small enough for a banner over one girl's side.</summary>
    public const float LetterScale = 0.66f;

    /// <summary>
    /// The six letters take 1.8 s, one every 0.3 s, and the reward comes after them. The coins are
    /// stored 0.5 s after their flight starts, so the shown total changes while the effect is under
    /// way.
    /// </summary>
    IEnumerator<Wait> char1_win()
    {
        yield return Wait(0.5f);
        foreach (var letter in new[] { "W1", "I1", "N1", "N21", "E1", "R1" })
        {
            PopIn(letter);
            yield return Wait(0.3f);
        }
        ShowVerdictLine("Verdict_Win");
        Verdict("Character", "Character2");
        Find("Character").TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.Linear);
        Find("Character").TweenLocalY(-2.07f, 0.3f).SetEase(Ease.Linear);
        Find("Character2").TweenLocalY(-0.43f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.3f);

        // The stored level is read before this win raises it. A win at level 3 draws from 200 to
        // 300 and leaves level 4, so the next one draws from 300 to 500.
        maincoins = RewardLadder.Draw(Engine.Store.GetInt(StoreKeys.Level), Engine.Random);
        var start = Engine.MainCamera.WorldToScreenPoint(Find("Coin2").Transform.Position);
        gemsPositionTarget = new Vector2(start.X, start.Y);
        Engine.Log.Write(string.Create(CultureInfo.InvariantCulture, $"coins start at ({gemsPositionTarget.X:0.0}, {gemsPositionTarget.Y:0.0})"));
        FindObjectOfType<ItemCollectEffect>().Play(mItemName, mItemNumber, new Vector3(gemsPositionTarget, 0), null, mCollectEffectType, null);
        yield return Wait(0.5f);

        // Reads the stored total afresh and caps the sum: 2147483000 plus 4000 gives 2147483647.
        // The same cap keeps the level from wrapping below.
        int total = Saturating.Add(Engine.Store.GetInt(StoreKeys.Coins), maincoins);
        ShowCoins(total);
        Engine.Store.SetInt(StoreKeys.Coins, total);
        Celebrate();
        Engine.Store.SetInt(StoreKeys.Level, Saturating.Add(Engine.Store.GetInt(StoreKeys.Level), 1));
        yield return Wait(0.5f);
        Find("Next").TweenLocalPosition(new Vector3(4.43f, 4.1f, 0), 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Mirrors char1_win with the sides swapped, but draws no reward and leaves the stored coins
    /// and level as they were.
    /// </summary>
    IEnumerator<Wait> char2_win()
    {
        yield return Wait(0.5f);
        foreach (var letter in new[] { "W2", "I2", "N2", "N22", "E2", "R2" })
        {
            PopIn(letter);
            yield return Wait(0.3f);
        }
        ShowVerdictLine("Verdict_Lose");
        Verdict("Character2", "Character");
        Find("Character2").TweenScale(new Vector3(1.05f, 1.05f, 0), 0.3f).SetEase(Ease.Linear);
        Find("Character2").TweenLocalY(-2.07f, 0.3f).SetEase(Ease.Linear);
        Find("Character").TweenLocalY(-0.43f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Celebrate();
        yield return Wait(0.5f);
        Find("Next").TweenLocalPosition(new Vector3(4.43f, 4.1f, 0), 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>The back key: what "Next" does, once it is there to press (it takes her home to the menu), and once.</summary>
    public void back_key()
    {
        if (Find("Next").Transform.LocalPosition.X < Camera.ViewWidth / 2 && Engine.TryFind("Character") is { IsDestroyQueued: false }) next_btn();
    }

    /// <summary>
    /// Removes the player's girl at once; the scene change follows 0.2 s later in wait1.
    /// </summary>
    public void next_btn()
    {
        Destroy(Find("Character"));
        StartSequence(nameof(wait1), wait1());
    }

    IEnumerator<Wait> wait1()
    {
        yield return Wait(0.2f);
        GameManager.Instance.scenename = NextScene.MainMenu;
        Engine.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>The winner beams and the other one is let down, as the winner steps forward.</summary>
    void Verdict(string winner, string loser)
    {
        Find(winner).FindComponent<Face>()?.Show(Mood.Happy);
        Find(loser).FindComponent<Face>()?.Show(Mood.Sad);
        Engine.Objects.TryFindObjectOfType<Staging>()?.Play(Find(winner), Find(loser), winner == "Character");
    }

    /// <summary>
    /// Played for either winner, so a lost duel gets the same particles and sounds.
    /// </summary>
    void Celebrate()
    {
        Find("P1").GetComponent<ParticleSystem>().Play();
        Find("Win_Sound").GetComponent<AudioSource>().Play();
        Find("Win_Sound2").GetComponent<AudioSource>().Play();
    }

    /// <summary>
    /// The renderer is switched on before the tween, since scaling alone would not show a disabled
    /// letter.
    /// </summary>
    void PopIn(string letter)
    {
        Renderer(letter).Enabled = true;
        Find(letter).TweenScale(new Vector3(LetterScale, LetterScale, 0), 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>The line under the banner, popped in from nothing.</summary>
    void ShowVerdictLine(string line) => Find(line).TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.OutBack);

    /// <summary>
    /// Changes the text alone; storing the total is left to the caller.
    /// </summary>
    void ShowCoins(int coins) => Find("CoinText").GetComponent<UIText>().Text = coins.ToString(CultureInfo.InvariantCulture);

    void Digit(string picture)
    {
        Renderer("Digit").Sprite = Engine.Resources.LoadSprite(picture);
        Engine.TryFind(picture == digits[^1] ? "Countdown_Last" : "Countdown_Tick")?.FindComponent<AudioSource>()?.Play();
    }

    /// <summary>
    /// These names have to match the ones sceneStart passes to Digit; a picture added there but not
    /// here would be missing from LaterPictures.
    /// </summary>
    static readonly string[] digits = ["CountDown/four", "CountDown/three", "CountDown/two", "CountDown/one", "CountDown/zero"];

    /// <summary>The out-back ease's overshoot: a pop shows its picture this much larger than where it settles.</summary>
    const float PopPeak = 1.1f;

    /// <summary>
    /// What pops in or changes later, at the scale it shows at: the countdown's panel and digits (popped to 2), the
    /// versus line and mark, the banners' letters. Asked at the scale they wait at (the countdown at 0.01), they would
    /// be decoded a pixel across and drawn stretched, a see-through square, until a sharp copy came.
    /// </summary>
    public IEnumerable<(Sprite Picture, float Scale)> LaterPictures
    {
        get
        {
            if (Engine.TryFind("Digit") is not null)
                foreach (var name in digits)
                    if (Engine.Resources.LoadSprite(name) is { } picture) yield return (picture, CountDownScale * PopPeak);
            foreach (var (name, scale) in popped)
                if (Engine.TryFind(name)?.FindComponent<SpriteRenderer>()?.Sprite is { } picture) yield return (picture, scale * PopPeak);
        }
    }

    static readonly (string Name, float Scale)[] popped =
    [
        ("CountDown", CountDownScale), ("VS_Line", 4f), ("VS", 0.4f),
        .. new[] { "W1", "I1", "N1", "N21", "E1", "R1", "W2", "I2", "N2", "N22", "E2", "R2" }.Select(l => (l, LetterScale)),
    ];

    /// <summary>
    /// Switches on the one dress layer at index shown and switches off the other two; the 3 has to
    /// equal the length of rivalDresses.
    /// </summary>
    void Layers(GameObject rival, int shown)
    {
        for (int i = 0; i < 3; i++) rival.GetChild(i).GetComponent<SpriteRenderer>().Enabled = i == shown;
    }

    /// <summary>A picture of the category, drawn uniformly from its items.</summary>
    void Dress(SpriteRenderer sprite, WardrobeCategory category) =>
        sprite.Sprite = Engine.Resources.LoadSprite(category.ItemPath(Engine.Random.Range(1, category.Count)));

    void DressOn(string name, WardrobeCategory category)
    {
        Dress(Renderer(name), category);
        Renderer(name).Enabled = true;
    }

    SpriteRenderer Renderer(string name) => Find(name).GetComponent<SpriteRenderer>();
}
