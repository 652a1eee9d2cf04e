using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>
/// Dresses the girl as a person who wants to win would: a dress first, then hair or a bag, a piece or two of
/// jewellery and some make-up, each by opening its category, letting the strip come to rest, sometimes swiping it
/// back a little, and tapping a thumbnail in view. Then a look at her in the preview (now and then keeping the look
/// with the camera), back, and next.
/// </summary>
public sealed class DressUpPlayer : IScenePlayer
{
    public string Scene => SceneNames.DressUp;

    static readonly WardrobeCategory[] dresses = [WardrobeCatalogue.LongDress, WardrobeCatalogue.Frok, WardrobeCatalogue.ShortDress];
    static readonly WardrobeCategory[] hairOrBag = [WardrobeCatalogue.Hair, WardrobeCatalogue.Bag];
    static readonly WardrobeCategory[] jewellery =
    [
        WardrobeCatalogue.Necklace, WardrobeCatalogue.Earing, WardrobeCatalogue.NosePin, WardrobeCatalogue.HeadNecklace,
        WardrobeCatalogue.Mangalsutar, WardrobeCatalogue.Mala, WardrobeCatalogue.Bangles,
    ];
    static readonly WardrobeCategory[] makeup = [WardrobeCatalogue.EyeShades, WardrobeCatalogue.Lipstick];

    public IEnumerator<Wait> Play(AutoplayHand hand)
    {
        yield return hand.WaitFor("Next");
        yield return hand.Pause(0.4f, 0.9f);
        foreach (var category in Choose(hand.Random))
            yield return Wait.For(Wear(hand, category));

        if (hand.IsVisible("Preview"))
        {
            yield return hand.Tap("Preview");
            yield return hand.Pause(1.0f, 1.8f);
            // Now and then she is worth keeping: the camera, and a moment to read where the look went.
            if (hand.Random.Next(3) == 0)
            {
                yield return hand.Tap("Look_Camera");
                yield return hand.Pause(1.2f, 2.0f);
            }
            yield return hand.Tap("Back");
        }
        while (true)
        {
            yield return hand.Tap("Next");
            yield return hand.Seconds(4f);
        }
    }

    /// <summary>
    /// What to put on, in order: a dress, hair or a bag, one or two jewels, one make-up; now and then trousers under a
    /// short dress. About one visit in four is a quick one, a dress and one more thing, which the rival usually wins.
    /// </summary>
    internal static List<WardrobeCategory> Choose(Random random)
    {
        var dress = Pick(random, dresses);
        var chosen = new List<WardrobeCategory> { dress };
        if (dress == WardrobeCatalogue.ShortDress && random.Next(2) == 0) chosen.Add(WardrobeCatalogue.Trouser);
        if (random.Next(4) == 0)
        {
            chosen.Add(random.Next(2) == 0 ? Pick(random, jewellery) : Pick(random, makeup));
            return chosen;
        }
        chosen.Add(Pick(random, hairOrBag));
        var jewels = jewellery.OrderBy(_ => random.Next()).Take(1 + random.Next(2));
        chosen.AddRange(jewels);
        chosen.Add(Pick(random, makeup));
        return chosen;
    }

    static IEnumerator<Wait> Wear(AutoplayHand hand, WardrobeCategory category)
    {
        yield return hand.Tap(category.ButtonName);
        // The panel pops in and its strip runs once to its end: watch it come to rest.
        yield return hand.Seconds(2.1f);
        yield return hand.Pause(0.2f, 0.5f);
        if (hand.Random.Next(2) == 0) yield return Wait.For(SwipeBack(hand));

        int taps = hand.Random.Next(4) == 0 ? 2 : 1;   // now and then a change of mind
        for (int i = 0; i < taps; i++)
        {
            var inView = category.Numbers.Select(category.ItemName).Where(hand.IsVisible).ToList();
            if (inView.Count == 0) yield break;
            yield return hand.Tap(inView[hand.Random.Next(inView.Count)]);
            yield return hand.Pause(0.6f, 1.1f);
        }
    }

    /// <summary>Drags the open strip to the right, showing items from nearer its start.</summary>
    static IEnumerator<Wait> SwipeBack(AutoplayHand hand)
    {
        if (hand.Engine.Objects.TryFindObjectOfType<ScrollView>() is not { } strip || !strip.GameObject.ActiveInHierarchy) yield break;
        var window = strip.WorldRect;
        float y = window.Center.Y;
        float from = window.Min.X + window.Size.X * 0.25f;
        float length = window.Size.X * (0.3f + (float)hand.Random.NextDouble() * 0.4f);
        yield return hand.DragAlong([new(from, y), new(from + length, y + 0.1f)], 0.35f + (float)hand.Random.NextDouble() * 0.2f);
        yield return hand.Pause(0.3f, 0.6f);
    }

    static T Pick<T>(Random random, T[] options) => options[random.Next(options.Length)];
}
