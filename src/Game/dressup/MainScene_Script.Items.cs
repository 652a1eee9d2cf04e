using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Teaching;
using static MakeoverDuel.Game.Dressup.WardrobeCatalogue;

namespace MakeoverDuel.Game.Dressup;

/// <summary>
/// Putting items on: a copy of the template flies from the tapped thumbnail to its anchor while it pops to full
/// size; accessories replace the old item at once, garments and hair 0.3 s later, once the new one has settled.
/// A garment's follow-up takes off only what was put on before its own tap, so garments tapped within one wait end
/// as the last of them says.
/// </summary>
public sealed partial class MainScene_Script
{
    /// <summary>Each garment copy's place in the order of garment taps.</summary>
    readonly Dictionary<GameObject, int> garmentTap = [];
    int garmentTaps;

    public void longdress_btn()
    {
        int tap = PutOnGarment(LongDress);
        trouser_helper = false;
        shortdress_helper = false;
        StartSequence(nameof(ld_Wait), ld_Wait(tap));
    }

    public void frok_btn()
    {
        int tap = PutOnGarment(Frok);
        trouser_helper = false;
        shortdress_helper = false;
        StartSequence(nameof(frok_Wait), frok_Wait(tap));
    }

    public void shortdress_btn()
    {
        int tap = PutOnGarment(ShortDress);
        shortdress_helper = true;
        StartSequence(nameof(sd_Wait), sd_Wait(tap));
    }

    // Set at the tap, as the short dress's is: set at the end of the wait, it would outlive a full dress tapped
    // within that wait and keep a later short dress from bringing the default trousers.
    public void trouser_btn()
    {
        int tap = PutOnGarment(Trouser);
        trouser_helper = true;
        StartSequence(nameof(trouser_Wait), trouser_Wait(tap));
    }

    public void hair_btn()
    {
        PutOn(Hair);
        StartSequence(nameof(hair_Wait), hair_Wait());
    }

    public void necklace_btn() => PutOn(Necklace, replaceAtOnce: true);
    public void earings_btn() => PutOn(Earing, replaceAtOnce: true);
    public void nosepin_btn() => PutOn(NosePin, replaceAtOnce: true);
    public void headnecklace_btn() => PutOn(HeadNecklace, replaceAtOnce: true);
    public void bag_btn() => PutOn(Bag, replaceAtOnce: true);
    public void mangalsutar_btn() => PutOn(Mangalsutar, replaceAtOnce: true);
    public void mala_btn() => PutOn(Mala, replaceAtOnce: true);
    public void bangles_btn() => PutOn(Bangles, replaceAtOnce: true);
    public void eyeshades_btn() => Repicture(EyeShades);
    public void lipstick_btn() => Repicture(Lipstick);

    /// <summary>The item just tapped: the name of the picture on the selected button's image.</summary>
    string TappedItem()
    {
        soundeffect();
        // The second item worn: time to see her whole, the first time.
        if (++items_tapped == 1) Engine.Scenes.Step = BrowseStep;
        if (items_tapped == 2)
        {
            teacher.Tap(Lessons.Eye, Below("Preview"), "Tap the eye button to see her whole look", () => !buttons_panels.ActiveSelf);
            Engine.Scenes.Step = BrowseStep;
        }
        return Engine.EventSystem.Selected.GetComponent<UIImage>().Sprite?.Name
            ?? throw new MissingObjectException($"the tapped button '{Engine.EventSystem.Selected.Name}' shows no picture");
    }

    int PutOnGarment(WardrobeCategory category)
    {
        PutOn(category);
        garmentTap[Obj_1!] = ++garmentTaps;
        return garmentTaps;
    }

    // The copy is made before the container is looked up: with the container missing it stays where it was tapped.
    void PutOn(WardrobeCategory category, bool replaceAtOnce = false)
    {
        var item = TappedItem();
        curScreenPoint = new Vector3(Engine.Input.Position, screenPoint.Z);
        var point = Engine.MainCamera.ScreenToWorldPoint(curScreenPoint + offset);
        Obj_1 = Instantiate(ld_inst);
        Obj_1.Transform.Position = new Vector3(point.X, point.Y, 0);
        var container = Find(category.Container!);
        if (replaceAtOnce)
            foreach (var old in container.Children) Destroy(old);
        Obj_1.SetParent(container, worldPositionStays: true);
        Obj_1.GetComponent<SpriteRenderer>().Sprite = Engine.Resources.LoadSprite(items_Selected + "_Items/" + item);
        if (category.AnchorOf(item) is { } anchor) Obj_1.TweenLocalPosition(new Vector3(anchor, 0), 0.3f);
        Obj_1.TweenScale(new Vector3(1, 1, 0), 0.3f).SetEase(Ease.OutBack);
        Obj_1.GetComponent<SpriteRenderer>().SortingOrder = category.SortingOrder ?? 0;
        SetFlag(category.Flag);
    }

    void Repicture(WardrobeCategory category)
    {
        var item = TappedItem();
        Find(category.PictureOf!).GetComponent<SpriteRenderer>().Sprite = Engine.Resources.LoadSprite(items_Selected + "_Items/" + item);
        SetFlag(category.Flag);
    }

    static void SetFlag(OutfitFlag flag)
    {
        var state = GameManager.Instance;
        switch (flag)
        {
            case OutfitFlag.dress: state.dress = true; break;
            case OutfitFlag.makeup: state.makeup = true; break;
            case OutfitFlag.jewel: state.jewel = true; break;
            case OutfitFlag.hair_bag: state.hair_bag = true; break;
        }
    }

    IEnumerator<Wait> ld_Wait(int tap)
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok", "ShortDress", "Trouser");
        TakeOffBefore(tap, "Frok_Container", "ShortDress_Container", "Trouser_Container");
        KeepNewest("LongDress_Container");
    }

    IEnumerator<Wait> frok_Wait(int tap)
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok", "ShortDress", "Trouser");
        TakeOffBefore(tap, "LongDress_Container", "ShortDress_Container", "Trouser_Container");
        KeepNewest("Frok_Container");
    }

    IEnumerator<Wait> sd_Wait(int tap)
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok", "ShortDress");
        if (!trouser_helper) Show("Trouser");
        TakeOffBefore(tap, "LongDress_Container", "Frok_Container");
        KeepNewest("ShortDress_Container");
    }

    IEnumerator<Wait> trouser_Wait(int tap)
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok");
        if (!shortdress_helper) Show("ShortDress");
        Hide("Trouser");
        TakeOffBefore(tap, "LongDress_Container", "Frok_Container");
        KeepNewest("Trouser_Container");
    }

    IEnumerator<Wait> hair_Wait()
    {
        yield return Wait(0.3f);
        Hide("Hair");
        KeepNewest("Hair_Container");
    }

    /// <summary>When the container holds more than one copy, the oldest goes.</summary>
    void KeepNewest(string container)
    {
        var c = Find(container);
        if (c.ChildCount > 1) Destroy(c.GetChild(0));
    }

    /// <summary>Destroys the garments in the containers that were put on before the given tap.</summary>
    void TakeOffBefore(int tap, params string[] containers)
    {
        foreach (var name in containers)
            foreach (var copy in Find(name).Children)
                if (garmentTap.GetValueOrDefault(copy) < tap) Destroy(copy);
    }

    void Hide(params string[] sprites)
    {
        foreach (var name in sprites) Find(name).GetComponent<SpriteRenderer>().Enabled = false;
    }

    void Show(string sprite) => Find(sprite).GetComponent<SpriteRenderer>().Enabled = true;
}
