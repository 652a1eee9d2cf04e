using System.Numerics;

namespace MakeoverDuel.Game.Dressup;

/// <summary>The outfit flag of the game state that wearing an item of a category sets.</summary>
public enum OutfitFlag { None, dress, makeup, jewel, hair_bag }

/// <summary>How the girl is scaled and placed while a category's panel is open.</summary>
public readonly record struct Framing(float Scale, Vector2 Position);

/// <summary>
/// One wardrobe category and every name built from its key. <see cref="Container"/> is null for the two
/// categories that re-picture one of the girl's own sprites instead (<see cref="PictureOf"/>).
/// </summary>
public sealed class WardrobeCategory
{
    public required string Key { get; init; }
    /// <summary>What the player reads for the category (the dress-up names the open one).</summary>
    public required string Title { get; init; }
    public required int Count { get; init; }
    public string? Container { get; init; }
    public string? PictureOf { get; init; }
    /// <summary>Where a new copy settles; null for categories whose every item has its own anchor.</summary>
    public Vector2? Anchor { get; init; }
    public IReadOnlyDictionary<string, Vector2> ItemAnchors { get; init; } = new Dictionary<string, Vector2>();
    /// <summary>Draw order of each new copy; null where the scene's own order stays.</summary>
    public int? SortingOrder { get; init; }
    public required OutfitFlag Flag { get; init; }
    /// <summary>The dress-up script's item handler that the category's item buttons call.</summary>
    public required string Handler { get; init; }

    // Built once: the dress-up's scripts ask for these names every frame.
    public string ButtonName => buttonName ??= Key + "_Button";
    public string PanelName => panelName ??= ButtonName + "_Panel";
    public string ResourceFolder => resourceFolder ??= ButtonName + "_Items/";
    string? buttonName, panelName, resourceFolder;
    public string ItemName(int n) => $"{Key}_{n}";
    public string ItemPath(int n) => ResourceFolder + ItemName(n);
    public string ThumbnailPath(int n) => WardrobeCatalogue.ThumbnailRoot + ItemPath(n);
    public IEnumerable<int> Numbers => Enumerable.Range(1, Count);

    /// <summary>The per-item anchor when the item is listed (exact, case-sensitive), else the category anchor.</summary>
    public Vector2? AnchorOf(string itemName) => ItemAnchors.TryGetValue(itemName, out var a) ? a : Anchor;
}

/// <summary>The fifteen wardrobe categories and every name built from them; constant data of the game.</summary>
public static class WardrobeCatalogue
{
    /// <summary>Thumbnails bear the item's name under their own folder, so a button's picture and the worn one share a name.</summary>
    public const string ThumbnailRoot = "Thumbnails/";

    public static readonly WardrobeCategory LongDress = new()
    {
        Key = "LongDress", Title = "Long dresses", Count = 47, Container = "LongDress_Container", Anchor = new(0.2f, -1.4f), SortingOrder = 4,
        Flag = OutfitFlag.dress, Handler = "longdress_btn",
        ItemAnchors = Anchors(
            (new(0.22f, -1.38f), ["LongDress_18", "LongDress_22", "LongDress_36"]),
            (new(0.24f, -1.38f), ["LongDress_25"]),
            (new(0.245f, -1.4f), ["LongDress_30"]),
            (new(0.21f, -1.38f), ["LongDress_31"]),
            (new(0.21f, -1.365f), ["LongDress_44"]),
            (new(0.24f, -1.4f), ["LongDress_45"]),
            (new(0.21f, -1.51f), ["LongDress_46"])),
    };

    public static readonly WardrobeCategory Frok = new()
    {
        Key = "Frok", Title = "Frocks", Count = 24, Container = "Frok_Container", Anchor = new(-0.05f, -1.4f), SortingOrder = 4,
        Flag = OutfitFlag.dress, Handler = "frok_btn",
    };

    public static readonly WardrobeCategory ShortDress = new()
    {
        Key = "ShortDress", Title = "Tops", Count = 27, Container = "ShortDress_Container", Anchor = new(0.3f, 2.81f), SortingOrder = 4,
        Flag = OutfitFlag.dress, Handler = "shortdress_btn",
    };

    public static readonly WardrobeCategory Trouser = new()
    {
        Key = "Trouser", Title = "Trousers", Count = 35, Container = "Trouser_Container", Anchor = new(-0.02f, -2.67f), SortingOrder = 4,
        Flag = OutfitFlag.None, Handler = "trouser_btn",
    };

    public static readonly WardrobeCategory Hair = new()
    {
        Key = "Hair", Title = "Hair", Count = 24, Container = "Hair_Container", Anchor = new(-0.01f, 4.87f), SortingOrder = 6,
        Flag = OutfitFlag.hair_bag, Handler = "hair_btn",
        ItemAnchors = Anchors(
            (new(-0.029f, 4.87f), ["Hair_4"]),
            (new(-0.022f, 4.884f), ["Hair_5", "Hair_6"]),
            (new(-0.022f, 4.765f), ["Hair_7"]),
            (new(-0.015f, 4.871f), ["Hair_8"]),
            (new(-0.015f, 4.887f), ["Hair_9", "Hair_10"]),
            (new(-0.021f, 4.881f), ["Hair_11"]),
            (new(-0.027f, 4.863f), ["Hair_12"]),
            (new(-0.033f, 4.869f), ["Hair_13", "Hair_14", "Hair_15", "Hair_18"]),
            (new(-0.015f, 4.893f), ["Hair_16"]),
            (new(-0.015f, 4.869f), ["Hair_17", "Hair_23"]),
            (new(-0.021f, 4.887f), ["Hair_19"]),
            (new(-0.033f, 4.875f), ["Hair_20"]),
            (new(-0.009f, 4.881f), ["Hair_21"]),
            (new(-0.027f, 4.881f), ["Hair_22"]),
            (new(-0.021f, 4.869f), ["Hair_24"])),
    };

    public static readonly WardrobeCategory Necklace = new()
    {
        Key = "Necklace", Title = "Necklaces", Count = 27, Container = "Necklace_Container", Anchor = new(-0.019f, 4.325f), SortingOrder = 5,
        Flag = OutfitFlag.jewel, Handler = "necklace_btn",
    };

    public static readonly WardrobeCategory Earing = new()
    {
        Key = "Earing", Title = "Earrings", Count = 31, Container = "Earings_Container", Anchor = new(-0.067f, 5.531f), SortingOrder = 7,
        Flag = OutfitFlag.jewel, Handler = "earings_btn",
    };

    public static readonly WardrobeCategory EyeShades = new()
    {
        Key = "EyeShades", Title = "Eye shades", Count = 28, PictureOf = "Character_Eyes", Flag = OutfitFlag.makeup, Handler = "eyeshades_btn",
    };

    public static readonly WardrobeCategory NosePin = new()
    {
        Key = "NosePin", Title = "Nose pins", Count = 19, Container = "NosePin_Cotainer", Anchor = new(0.359f, 5.869f), SortingOrder = 8,
        Flag = OutfitFlag.jewel, Handler = "nosepin_btn",
    };

    public static readonly WardrobeCategory HeadNecklace = new()
    {
        Key = "HeadNecklace", Title = "Head chains", Count = 20, Container = "HeadNecklace_Container", SortingOrder = 8,
        Flag = OutfitFlag.jewel, Handler = "headnecklace_btn",
        ItemAnchors = Anchors(
            (new(-0.035f, 6.695f), ["HeadNecklace_1"]),
            (new(-0.035f, 6.665f), ["HeadNecklace_2", "HeadNecklace_3"]),
            (new(-0.017f, 6.751f), ["HeadNecklace_4"]),
            (new(-0.079f, 6.776f), ["HeadNecklace_5"]),
            (new(-0.054f, 6.678f), ["HeadNecklace_6"]),
            (new(-0.072f, 6.671f), ["HeadNecklace_7"]),
            (new(-0.029f, 6.671f), ["HeadNecklace_8"]),
            (new(-0.06f, 6.689f), ["HeadNecklace_9", "HeadNecklace_10", "HeadNecklace_12", "HeadNecklace_13", "HeadNecklace_14"]),
            (new(-0.085f, 6.689f), ["HeadNecklace_11"]),
            (new(-0.035f, 6.769f), ["HeadNecklace_15"]),
            (new(-0.035f, 6.843f), ["HeadNecklace_16"]),
            (new(-0.066f, 6.738f), ["HeadNecklace_17"]),
            (new(-0.066f, 6.824f), ["HeadNecklace_18"]),
            (new(-0.029f, 6.824f), ["HeadNecklace_19"]),
            (new(-0.041f, 6.799f), ["HeadNecklace_20"])),
    };

    public static readonly WardrobeCategory Bag = new()
    {
        Key = "Bag", Title = "Bags", Count = 16, Container = "Bag_Container", Anchor = new(-2.049f, -1.422f), SortingOrder = 8,
        Flag = OutfitFlag.hair_bag, Handler = "bag_btn",
    };

    public static readonly WardrobeCategory Lipstick = new()
    {
        Key = "Lipstick", Title = "Lipstick", Count = 15, PictureOf = "Character_Lips", Flag = OutfitFlag.makeup, Handler = "lipstick_btn",
    };

    public static readonly WardrobeCategory Mangalsutar = new()
    {
        Key = "Mangalsutar", Title = "Mangalsutras", Count = 10, Container = "Mangalsutar_Container", Anchor = new(-0.01f, 4.183f), SortingOrder = 5,
        Flag = OutfitFlag.jewel, Handler = "mangalsutar_btn",
    };

    public static readonly WardrobeCategory Mala = new()
    {
        Key = "Mala", Title = "Malas", Count = 8, Container = "Mala_Container", Anchor = new(-0.03f, 3.09f), SortingOrder = 5,
        Flag = OutfitFlag.jewel, Handler = "mala_btn",
    };

    public static readonly WardrobeCategory Bangles = new()
    {
        Key = "Bangles", Title = "Bangles", Count = 20, Container = "Bangles_Container", SortingOrder = 2,
        Flag = OutfitFlag.jewel, Handler = "bangles_btn",
        ItemAnchors = Anchors(
            (new(-0.07f, 1.24f), ["Bangles_1"]),
            (new(-0.07f, 1.3f), ["Bangles_2", "Bangles_3"]),
            (new(-0.09f, 1.261f), ["Bangles_4", "Bangles_8", "Bangles_9", "Bangles_10", "Bangles_11", "Bangles_12"]),
            (new(-0.09f, 1.29f), ["Bangles_5", "Bangles_6", "Bangles_7"]),
            (new(-0.09f, 1.281f), ["Bangles_13", "Bangles_14"]),
            (new(-0.1f, 1.261f), ["Bangles_15", "Bangles_16"]),
            (new(-0.051f, 1.271f), ["Bangles_17"]),
            (new(-0.061f, 1.3f), ["Bangles_18", "Bangles_19"]),
            (new(-0.08f, 1.271f), ["Bangles_20"])),
    };

    /// <summary>The fifteen categories in the order of their keys.</summary>
    public static readonly IReadOnlyList<WardrobeCategory> Categories =
    [
        LongDress, Frok, ShortDress, Trouser, Hair, Necklace, Earing, EyeShades,
        NosePin, HeadNecklace, Bag, Lipstick, Mangalsutar, Mala, Bangles,
    ];

    /// <summary>The four garments; LongDress and Frok are full dresses.</summary>
    public static readonly IReadOnlyList<WardrobeCategory> Garments = [LongDress, Frok, ShortDress, Trouser];

    public static WardrobeCategory ByKey(string key) =>
        Categories.FirstOrDefault(c => c.Key == key) ?? throw new KeyNotFoundException($"No wardrobe category '{key}'.");

    /// <summary>The whole girl in view; also used by the preview and next buttons.</summary>
    public static readonly Framing FullView = new(1f, new(0.36f, -0.99f));

    static readonly Dictionary<string, Framing> framings = FramingTable(
        (new(3f, new(0.7f, -16.45f)), ["Hair_Button"]),
        (new(3.5f, new(0.85f, -18.65f)), ["Necklace_Button", "Mangalsutar_Button"]),
        (new(4.5f, new(0.85f, -27.7f)), ["EyeShades_Button", "Lipstick_Button", "Earing_Button", "NosePin_Button", "HeadNecklace_Button"]),
        (new(2f, new(0.2f, -8.04f)), ["Mala_Button"]),
        (FullView, ["LongDress_Button", "Frok_Button", "ShortDress_Button", "Trouser_Button", "Bag_Button", "Bangles_Button"]));

    /// <summary>The framing for a category button's exact name, or null when the name is not in the table.</summary>
    public static Framing? FramingFor(string buttonName) => framings.TryGetValue(buttonName, out var f) ? f : null;

    static Dictionary<string, Vector2> Anchors(params (Vector2 Anchor, string[] Items)[] rows)
    {
        var table = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var (anchor, items) in rows)
            foreach (var item in items) table.Add(item, anchor);
        return table;
    }

    static Dictionary<string, Framing> FramingTable(params (Framing Framing, string[] Buttons)[] rows)
    {
        var table = new Dictionary<string, Framing>(StringComparer.Ordinal);
        foreach (var (framing, buttons) in rows)
            foreach (var button in buttons) table.Add(button, framing);
        return table;
    }
}
