using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The tops, kurtis and tunics that go over trousers: shoulders to the hips or mid-thigh.</summary>
public static class Tops
{
    static readonly Dress[] Samples =
    [
        new() { Neck = Neck.Mandarin, Sleeve = Sleeve.ThreeQuarter, Seam = false, Skirt = Skirt.Kurti, HemY = -1.6f, Hem = Hem.Curve, Body = new Fabric(Teal, Print.Buti, Gold), Trims = Trim.Placket | Trim.Border | Trim.Cuffs },
        new() { Neck = Neck.Crew, Sleeve = Sleeve.Short, Seam = false, Skirt = Skirt.Straight, HemY = 0.35f, Hem = Hem.Straight, Body = new Fabric(White, Print.Breton, Navy), Layer = new Fabric(Denim, Print.Denim), LayerSleeves = true },
        new() { Neck = Neck.Square, Sleeve = Sleeve.Flutter, Skirt = Skirt.Peplum, HemY = 0.5f, Hem = Hem.Ruffle, Body = new Fabric(Coral, Print.Dots, White) },
    ];

    public static readonly IReadOnlyList<Dress> All = Enumerable.Range(0, 27).Select(i => Samples[i % Samples.Length]).ToArray();
}
