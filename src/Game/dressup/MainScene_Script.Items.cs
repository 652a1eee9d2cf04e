using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;
using static MakeoverDuel.Game.Dressup.WardrobeCatalogue;

namespace MakeoverDuel.Game.Dressup;

/// <summary>
/// Putting items on: a copy of the template flies from the tapped thumbnail to its anchor while it pops to full
/// size; accessories replace the old item at once, garments and hair 0.3 s later, once the new one has settled.
/// </summary>
public sealed partial class MainScene_Script
{
    public void longdress_btn()
    {
        PutOn(LongDress);
        trouser_helper = false;
        shortdress_helper = false;
        StartSequence(nameof(ld_Wait), ld_Wait());
    }

    public void frok_btn()
    {
        PutOn(Frok);
        trouser_helper = false;
        shortdress_helper = false;
        StartSequence(nameof(frok_Wait), frok_Wait());
    }

    public void shortdress_btn()
    {
        PutOn(ShortDress);
        shortdress_helper = true;
        StartSequence(nameof(sd_Wait), sd_Wait());
    }

    public void trouser_btn()
    {
        PutOn(Trouser);
        StartSequence(nameof(trouser_Wait), trouser_Wait());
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
        return Engine.EventSystem.Selected.GetComponent<UIImage>().Sprite?.Name
            ?? throw new MissingObjectException($"the tapped button '{Engine.EventSystem.Selected.Name}' shows no picture");
    }

    void PutOn(WardrobeCategory category, bool replaceAtOnce = false)
    {
        var item = TappedItem();
        var container = Find(category.Container!);
        if (replaceAtOnce)
            foreach (var old in container.Children) Destroy(old);
        curScreenPoint = new Vector3(Engine.Input.Position, screenPoint.Z);
        var point = Engine.MainCamera.ScreenToWorldPoint(curScreenPoint + offset);
        Obj_1 = Instantiate(ld_inst);
        Obj_1.Transform.Position = new Vector3(point.X, point.Y, 0);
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

    IEnumerator<Wait> ld_Wait()
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok", "ShortDress", "Trouser");
        Empty("Frok_Container", "ShortDress_Container", "Trouser_Container");
        KeepNewest("LongDress_Container");
    }

    IEnumerator<Wait> frok_Wait()
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok", "ShortDress", "Trouser");
        Empty("LongDress_Container", "ShortDress_Container", "Trouser_Container");
        KeepNewest("Frok_Container");
    }

    IEnumerator<Wait> sd_Wait()
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok", "ShortDress");
        if (!trouser_helper) Show("Trouser");
        Empty("LongDress_Container", "Frok_Container");
        KeepNewest("ShortDress_Container");
    }

    IEnumerator<Wait> trouser_Wait()
    {
        yield return Wait(0.3f);
        Hide("Character_Dress", "Frok");
        if (!shortdress_helper) Show("ShortDress");
        Hide("Trouser");
        trouser_helper = true;
        Empty("LongDress_Container", "Frok_Container");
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

    void Empty(params string[] containers)
    {
        foreach (var name in containers)
            foreach (var copy in Find(name).Children) Destroy(copy);
    }

    void Hide(params string[] sprites)
    {
        foreach (var name in sprites) Find(name).GetComponent<SpriteRenderer>().Enabled = false;
    }

    void Show(string sprite) => Find(sprite).GetComponent<SpriteRenderer>().Enabled = true;
}
