using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The frocks: fitted bodice, flared skirt, knee to mid-calf.</summary>
public static class Frocks
{
    static readonly Dress[] Samples =
    [
        new() { Neck = Neck.PeterPan, Sleeve = Sleeve.Puff, Skirt = Skirt.Flared, HemY = -3.6f, Body = new Fabric(Sky, Print.Gingham, White), Trims = Trim.Sash | Trim.Petticoat, Accent2 = Red },
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Straps, Skirt = Skirt.ALine, Tiers = 2, HemY = -4.4f, Body = new Fabric(Lemon, Print.Ditsy, Coral, White) },
    ];

    public static readonly IReadOnlyList<Dress> All = Enumerable.Range(0, 24).Select(i => Samples[i % Samples.Length]).ToArray();
}
