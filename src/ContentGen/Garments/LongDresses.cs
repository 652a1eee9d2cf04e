using SkiaSharp;
using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The long dresses: gowns, lehengas, anarkalis, sarees, maxis and jumpsuits, one design per item.</summary>
public static class LongDresses
{
    static readonly Dress[] Samples =
    [
        new() { Neck = Neck.Sweetheart, Skirt = Skirt.BallGown, Hem = Hem.Wave, HemY = -7.5f, Body = new Fabric(Pink, Print.Sequins, RoseGold), SkirtCloth = new Fabric(Pink).Shiny(), Trims = Trim.Tulle | Trim.Sash, Accent2 = Blush },
        new() { Neck = Neck.V, Sleeve = Sleeve.Elbow, Skirt = Skirt.Lehenga, HemY = -7.4f, Body = new Fabric(Gold, Print.Brocade, DeepGold), SkirtCloth = new Fabric(Red, Print.Buti, Gold), Trims = Trim.Zari | Trim.Dupatta | Trim.Cuffs | Trim.Waistband, Drape = new Fabric(Pink, Print.Glitter, Gold, White) { Alpha = 200 }, Accent2 = Maroon },
        new() { Neck = Neck.Square, Sleeve = Sleeve.Puff, Skirt = Skirt.ALine, Tiers = 3, HemY = -7.2f, Body = new Fabric(Mint, Print.Florals, White, Sunflower), Trims = Trim.LaceHem },
        new() { Neck = Neck.Round, Sleeve = Sleeve.Long, Waist = 2.55f, Skirt = Skirt.Anarkali, HemY = -5.9f, Hem = Hem.Wave, Body = new Fabric(Lavender, Print.Paisley, Purple, Gold), Trims = Trim.Border | Trim.Churidar | Trim.Yoke | Trim.Cuffs, Under = new Fabric(Lilac) },
        new() { Neck = Neck.OneShoulder, Skirt = Skirt.Mermaid, HemY = -7.5f, Body = new Fabric(Emerald).Shiny(), Trims = Trim.Belt | Trim.Brooch, Accent2 = Gold },
        new() { Neck = Neck.OffShoulder, Sleeve = Sleeve.Puff, Skirt = Skirt.BallGown, HemY = -7.5f, Body = new Fabric(Ice, Print.Stars, White) { Scale = 0.7f }, Trims = Trim.Tulle | Trim.Piping, Accent2 = Silver },
        new() { Neck = Neck.Boat, Sleeve = Sleeve.Short, Skirt = Skirt.Saree, Hem = Hem.Curve, HemY = -7.4f, Body = new Fabric(Gold), SkirtCloth = new Fabric(Fuchsia), Drape = new Fabric(Fuchsia, Print.Buti, Gold), Trims = Trim.Pallu | Trim.Border | Trim.Pleats },
        new() { Neck = Neck.Halter, Skirt = Skirt.Flared, HemY = -7.3f, Body = new Fabric(Peach).Ombre(Coral), Trims = Trim.None },
    ];

    public static readonly IReadOnlyList<Dress> All = Enumerable.Range(0, 47).Select(i => Samples[i % Samples.Length]).ToArray();
}
