using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// The versus scene: brings in the player's girl, dresses the rival at random, counts down, scores the outfit
/// flags into a verdict, presents the winner and, on a win, pays the reward into the stored coin total.
/// </summary>
public sealed class Vs_Script : Component
{
    /// <summary>Flight style of the coins: 0 burst, 1 jump aside then fly, 2 curve.</summary>
    public int mCollectEffectType = 1;
    public string mItemName = "coin";
    public int mItemNumber = 300;
    public Vector2 gemsPositionTarget;
    public int allcoins;
    public int maincoins;

    protected override void Start() => StartSequence(nameof(sceneStart), sceneStart());

    IEnumerator<Wait> sceneStart()
    {
        ShowCoins(Engine.Store.GetInt("coins"));
        Find("Character").TweenLocalPosition(new Vector3(-2.77f, -1.22f, 0), 0.3f).SetEase(Ease.Linear);
        Find("Character").Transform.LocalScale = new Vector3(0.8f, 0.8f, 0);
        DressRival();
        yield return Wait(0.5f);
        Find("CountDown").TweenScale(new Vector3(2, 2, 0), 0.3f).SetEase(Ease.OutBack);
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

    /// <summary>The rival's outfit, drawn in this order: dress kind, fixed items, jewellery pair, mangalsutar.</summary>
    void DressRival()
    {
        var rival = Find("Character2");
        switch (Engine.Random.Range(0, 2))
        {
            case 0:
                Dress(rival.GetChild(0).GetComponent<SpriteRenderer>(), "LongDress_Button_Items/LongDress_", 47);
                Layers(rival, 0);
                Renderer("Trouser2").Enabled = false;
                break;
            case 1:
                Dress(rival.GetChild(1).GetComponent<SpriteRenderer>(), "Frok_Button_Items/Frok_", 24);
                Layers(rival, 1);
                Renderer("Trouser2").Enabled = false;
                break;
            default:
                Dress(rival.GetChild(2).GetComponent<SpriteRenderer>(), "ShortDress_Button_Items/ShortDress_", 27);
                Layers(rival, 2);
                Dress(Renderer("Trouser2"), "Trouser_Button_Items/Trouser_", 35);
                Renderer("Trouser2").Enabled = true;
                break;
        }
        DressOn("Bangles2", "Bangles_Button_Items/Bangles_", 20);
        DressOn("Bag2", "Bag_Button_Items/Bag_", 16);
        Dress(Renderer("Hair2"), "Hair_Button_Items/Hair_", 24);
        Dress(Renderer("Character_Eyes2"), "EyeShades_Button_Items/EyeShades_", 28);
        Dress(Renderer("Character_Lips2"), "Lipstick_Button_Items/Lipstick_", 15);
        DressOn("Earings2", "Earing_Button_Items/Earing_", 31);
        if (Engine.Random.Range(0, 1) == 1)
        {
            DressOn("NosePin2", "NosePin_Button_Items/NosePin_", 19);
            DressOn("Mala2", "Mala_Button_Items/Mala_", 8);
        }
        else
        {
            DressOn("HeadNecklace2", "HeadNecklace_Button_Items/HeadNecklace_", 20);
            DressOn("Necklace2", "Necklace_Button_Items/Necklace_", 27);
        }
        DressOn("Mangalsutar2", "Mangalsutar_Button_Items/Mangalsutar_", 10);
    }

    /// <summary>The verdict: a random part for each outfit flag that is set; more than 130 wins.</summary>
    IEnumerator<Wait> vs_fun()
    {
        var state = GameManager.Instance;
        allcoins = 0;
        if (state.dress) allcoins += Engine.Random.Range(50, 79);
        if (state.hair_bag) allcoins += Engine.Random.Range(20, 39);
        if (state.jewel) allcoins += Engine.Random.Range(20, 39);
        if (state.makeup) allcoins += Engine.Random.Range(40, 59);
        if (allcoins > 130)
        {
            Engine.Log.Write("win");
            StartSequence(nameof(char1_win), char1_win());
        }
        else
        {
            StartSequence(nameof(char2_win), char2_win());
            Engine.Log.Write("lose");
        }
        yield return Wait(0.1f);
    }

    IEnumerator<Wait> char1_win()
    {
        yield return Wait(0.5f);
        foreach (var letter in new[] { "W1", "I1", "N1", "N21", "E1", "R1" })
        {
            PopIn(letter);
            yield return Wait(0.3f);
        }
        Find("Character").TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.Linear);
        Find("Character").TweenLocalY(-2.07f, 0.3f).SetEase(Ease.Linear);
        Find("Character2").TweenLocalY(-0.43f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.3f);

        maincoins = RewardLadder.Draw(Engine.Store.GetInt("level"), Engine.Random);
        var start = Engine.MainCamera.WorldToScreenPoint(Find("Coin2").Transform.Position);
        gemsPositionTarget = new Vector2(start.X, start.Y);
        Engine.Log.Write(string.Create(CultureInfo.InvariantCulture, $"coins start at ({gemsPositionTarget.X:0.0}, {gemsPositionTarget.Y:0.0})"));
        FindObjectOfType<ItemCollectEffect>().Play(mItemName, mItemNumber, new Vector3(gemsPositionTarget, 0), null, mCollectEffectType, null);
        yield return Wait(0.5f);

        int total = Saturating.Add(Engine.Store.GetInt("coins"), maincoins);
        ShowCoins(total);
        Engine.Store.SetInt("coins", total);
        Celebrate();
        Engine.Store.SetInt("level", Saturating.Add(Engine.Store.GetInt("level"), 1));
        yield return Wait(0.5f);
        Find("Next").TweenLocalPosition(new Vector3(4.43f, 4.78f, 0), 0.3f).SetEase(Ease.OutBack);
    }

    IEnumerator<Wait> char2_win()
    {
        yield return Wait(0.5f);
        foreach (var letter in new[] { "W2", "I2", "N2", "N22", "E2", "R2" })
        {
            PopIn(letter);
            yield return Wait(0.3f);
        }
        Find("Character2").TweenScale(new Vector3(1.05f, 1.05f, 0), 0.3f).SetEase(Ease.Linear);
        Find("Character2").TweenLocalY(-2.07f, 0.3f).SetEase(Ease.Linear);
        Find("Character").TweenLocalY(-0.43f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Celebrate();
        yield return Wait(0.5f);
        Find("Next").TweenLocalPosition(new Vector3(4.43f, 4.78f, 0), 0.3f).SetEase(Ease.OutBack);
    }

    public void next_btn()
    {
        Destroy(Find("Character"));
        StartSequence(nameof(wait1), wait1());
    }

    IEnumerator<Wait> wait1()
    {
        yield return Wait(0.2f);
        GameManager.Instance.scenename = "mainmenu";
        Engine.Scenes.Load("Loading");
    }

    void Celebrate()
    {
        Find("P1").GetComponent<ParticleSystem>().Play();
        Find("Win_Sound").GetComponent<AudioSource>().Play();
        Find("Win_Sound2").GetComponent<AudioSource>().Play();
    }

    void PopIn(string letter)
    {
        Renderer(letter).Enabled = true;
        Find(letter).TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.OutBack);
    }

    void ShowCoins(int coins) => Find("CoinText").GetComponent<UIText>().Text = coins.ToString(CultureInfo.InvariantCulture);

    void Digit(string picture) => Renderer("Digit").Sprite = Engine.Resources.LoadSprite(picture);

    void Layers(GameObject rival, int shown)
    {
        for (int i = 0; i < 3; i++) rival.GetChild(i).GetComponent<SpriteRenderer>().Enabled = i == shown;
    }

    void Dress(SpriteRenderer sprite, string prefix, int count) =>
        sprite.Sprite = Engine.Resources.LoadSprite(prefix + Engine.Random.Range(1, count).ToString(CultureInfo.InvariantCulture));

    void DressOn(string name, string prefix, int count)
    {
        Dress(Renderer(name), prefix, count);
        Renderer(name).Enabled = true;
    }

    SpriteRenderer Renderer(string name) => Find(name).GetComponent<SpriteRenderer>();
}
