using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Teaching;

namespace MakeoverDuel.Game.Flow;

/// <summary>The main menu: a banner, the play button dropping in with its rays, and the four buttons.</summary>
public sealed class MainMenu_Script : Component
{
    public const float NoteSeconds = 2.5f;

    /// <summary>Says that the tips come back.</summary>
    public GameObject tipsNote = null!;
    int notes;

    protected override void Start()
    {
        // Play opens the loading screen: its few pictures load now, so the wipe starts in the frame after the tap.
        Engine.Scenes.Announce(SceneNames.Loading);
        Engine.Scenes.Announce(SceneNames.Lookbook); // its cards and buttons too: "My looks" opens it straight away
        Find("CoinText").GetComponent<UIText>().Text = CoinsInWords(Engine.Store.GetInt(StoreKeys.Coins));
        StartSequence(nameof(menu), menu());
    }

    /// <summary>"0 coins", "1 coin", "12,500 coins": a count that reads as coins even at none.</summary>
    public static string CoinsInWords(int coins) =>
        coins == 1 ? "1 coin" : coins.ToString("N0", CultureInfo.InvariantCulture) + " coins";

    IEnumerator<Wait> menu()
    {
        Engine.Ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        yield return Wait(0.5f);
        Find("Play_Button").TweenLocalY(-7.17f, 0.3f).SetEase(Ease.OutBounce);
        yield return Wait(0.3f);
        Find("rays_play ").TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.OutBack);
    }

    public void play()
    {
        GameManager.Instance.scenename = NextScene.Spa;
        Engine.Scenes.Load(SceneNames.Loading);
    }

    public void more() => Engine.App.OpenUrl(MenuAddresses.Developer(Engine));

    public void rate() => Engine.App.OpenUrl(MenuAddresses.Details(Engine));

    public void privacy() => Engine.App.OpenUrl(MenuAddresses.Privacy(Engine));

    /// <summary>Every step of a visit is taught again the next time it comes.</summary>
    public void tips()
    {
        Lessons.ShowAgain(Engine);
        StartSequence(nameof(TipsNote), TipsNote());
    }

    IEnumerator<Wait> TipsNote()
    {
        int mine = ++notes;
        tipsNote.SetActive(true);
        yield return Wait(NoteSeconds);
        if (mine == notes) tipsNote.SetActive(false);
    }
}
