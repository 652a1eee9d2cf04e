using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The trousers: jeans, palazzos, salwars, leggings and more, waist to ankles.</summary>
public static class Trousers
{
    static readonly Trouser[] Samples =
    [
        new(Leg.Skinny, new Fabric(Denim, Print.Denim)) { Finish = Finish.Fly | Finish.Pockets | Finish.Stitching | Finish.Ripped },
        new(Leg.Palazzo, new Fabric(Mustard, Print.Paisley, Maroon, White)) { Finish = Finish.Border | Finish.Elastic, Accent = Maroon, Accent2 = Gold },
        new(Leg.Patiala, new Fabric(Pink)) { Finish = Finish.Drawstring | Finish.Tassels, Accent = Gold },
        new(Leg.Jogger, new Fabric(Grey)) { Finish = Finish.SideStripe | Finish.Drawstring | Finish.Cuffs, Accent = Pink },
    ];

    public static readonly IReadOnlyList<Trouser> All = Enumerable.Range(0, 35).Select(i => Samples[i % Samples.Length]).ToArray();
}
