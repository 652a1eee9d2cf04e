using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// What the coin counter's pill shows. "CoinText" holds the total the moment it is stored; the pill's own figure
/// ("CoinShown") follows it, and when the total rises it counts up in step with the coins landing on the counter,
/// while a "+N" ("CoinGain") pops beside it. With no coins in the air it counts up over a short time instead, and
/// coins that have not all landed after a while no longer hold it back. The
/// figure never shows more than the total, and it shows the total itself once the count is over.
/// </summary>
public sealed class CoinTally : Component
{
    /// <summary>A count with no coins to follow takes this long; one that follows them never takes longer than <see cref="Longest"/>.</summary>
    public const float OwnPace = 0.6f, Longest = 2.5f, GainShown = 1.2f;

    long shown;
    long from, to;
    int arrivalsAtStart, flying;
    float startedAt = float.NegativeInfinity;
    bool counting, settled;

    /// <summary>The figure on the pill now (for the tests).</summary>
    public string Shown => Figure.Text;

    // Found once: both stay in the scene as long as the tally does, and a name is a walk over the whole scene.
    UIText Total = null!, Figure = null!;

    protected override void Start()
    {
        Total = Find("CoinText").GetComponent<UIText>();
        Figure = Find("CoinShown").GetComponent<UIText>();
        // The pill shows its own figure; the total's text stays what was stored.
        Total.Color = Total.Color with { A = 0 };
    }

    protected override void Update()
    {
        long total = Parse(Total.Text);
        if (!settled)
        {
            // The total the scene starts with is shown as it is, not counted.
            settled = true;
            Show(total);
            return;
        }
        if (!counting && total != shown)
        {
            if (total < shown) { Show(total); return; }
            var effect = Engine.Objects.TryFindObjectOfType<ItemCollectEffect>();
            (from, to, counting, startedAt) = (shown, total, true, Now);
            arrivalsAtStart = effect?.Arrivals ?? 0;
            flying = effect?.Flights.Count ?? 0;
            PopGain(total - shown);
        }
        if (!counting) return;
        to = Math.Max(to, total);
        float k = Progress();
        Show(k >= 1 ? to : from + (long)MathF.Floor((to - from) * k));
        if (k >= 1) counting = false;
    }

    float Progress()
    {
        float age = Now - startedAt;
        if (flying == 0 || Engine.Objects.TryFindObjectOfType<ItemCollectEffect>() is not { } effect) return Math.Clamp(age / OwnPace, 0, 1);
        // Coins that never land (the effect gone with its scene) do not hold the figure back for ever.
        if (age >= Longest) return 1;
        return Math.Clamp((effect.Arrivals - arrivalsAtStart) / (float)flying, 0, 1);
    }

    void Show(long value)
    {
        shown = value;
        Figure.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    void PopGain(long gain)
    {
        if (Engine.TryFind("CoinGain") is not { } label) return;
        var text = label.GetComponent<UIText>();
        text.Text = "+" + gain.ToString(CultureInfo.InvariantCulture);
        text.Color = text.Color with { A = 1 };
        label.Transform.LocalScale = Vector3.Zero;
        label.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        StartSequence(nameof(GainWait), GainWait(label));
    }

    IEnumerator<Wait> GainWait(GameObject label)
    {
        yield return Wait(GainShown);
        while (counting) yield return NextFrame;
        label.TweenScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack);
    }

    static long Parse(string text) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    float Now => (float)Engine.Time.Now;
}
