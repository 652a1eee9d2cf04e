using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The tops, shirts, kurtis and tunics that go over trousers: shoulders to the hips or mid-thigh.</summary>
public static class Tops
{
    public static readonly IReadOnlyList<Dress> All =
    [
        // 1 Teal kurti with gold buti, a placket and a curved hem.
        new() { Neck = Neck.Mandarin, Sleeve = Sleeve.ThreeQuarter, Seam = false, Skirt = Skirt.Kurti, HemY = -1.6f, Hem = Hem.Curve, Body = new Fabric(Teal, Print.Buti, Gold), Trims = Trim.Placket | Trim.Border | Trim.Cuffs },
        // 2 Breton tee under a denim jacket.
        new() { Neck = Neck.Crew, Sleeve = Sleeve.Short, Seam = false, Skirt = Skirt.Straight, HemY = 0.35f, Hem = Hem.Straight, Body = new Fabric(White, Print.Breton, Navy), Layer = new Fabric(Denim, Print.Denim), LayerSleeves = true },
        // 3 Coral polka-dot peplum top.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Flutter, Skirt = Skirt.Peplum, HemY = 0.5f, Hem = Hem.Ruffle, Body = new Fabric(Coral, Print.Dots, White) },
        // 4 Crisp white shirt: collar, buttons, long sleeves, shirt-tail hem.
        new() { Neck = Neck.Collar, Sleeve = Sleeve.Long, Seam = false, Skirt = Skirt.Straight, HemY = 0.1f, Hem = Hem.ShirtTail, Body = new Fabric(White), Trims = Trim.Buttons | Trim.Cuffs, Accent = Ice, Accent2 = Silver },
        // 5 Pink satin camisole with a lace hem.
        new() { Neck = Neck.V, Sleeve = Sleeve.Straps, Seam = false, Skirt = Skirt.Straight, HemY = 0.55f, Hem = Hem.Curve, Body = new Fabric(Pink).Shiny(), Trims = Trim.LaceHem, Accent2 = Blush },
        // 6 Sunflower floral blouse with puff sleeves and a ruffled peplum.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Puff, Skirt = Skirt.Peplum, HemY = 0.45f, Hem = Hem.Ruffle, Body = new Fabric(Sunflower, Print.Florals, White, Orange), Trims = Trim.Piping, Accent2 = White },
        // 7 Lavender chikan-lace tunic with a border.
        new() { Neck = Neck.V, Sleeve = Sleeve.ThreeQuarter, Seam = false, Skirt = Skirt.Tunic, HemY = -1.2f, Hem = Hem.Straight, Body = new Fabric(Lavender, Print.Lace, White), Trims = Trim.Border | Trim.Cuffs, Accent = White, Accent2 = Purple },
        // 8 Red plaid flannel shirt.
        new() { Neck = Neck.Collar, Sleeve = Sleeve.Long, Seam = false, Skirt = Skirt.Straight, HemY = 0.2f, Hem = Hem.ShirtTail, Body = new Fabric(Red, Print.Plaid, Black, White), Trims = Trim.Buttons | Trim.Cuffs, Accent = Black, Accent2 = White },
        // 9 Mint cable-knit jumper.
        new() { Neck = Neck.Crew, Sleeve = Sleeve.Long, Seam = false, Skirt = Skirt.Straight, HemY = 0.45f, Hem = Hem.Straight, Body = new Fabric(Mint, Print.Knit), Trims = Trim.Cuffs | Trim.Border, Accent = Teal },
        // 10 Sailor top: white with a navy collar and a red bow.
        new() { Neck = Neck.Sailor, Sleeve = Sleeve.Short, Seam = false, Skirt = Skirt.Straight, HemY = 0.4f, Hem = Hem.Straight, Body = new Fabric(White), Trims = Trim.Cuffs, Accent = Navy, Accent2 = Red },
        // 11 Black sequin strapless party top.
        new() { Neck = Neck.Tube, Seam = false, Skirt = Skirt.Straight, HemY = 0.6f, Hem = Hem.Curve, Body = new Fabric(Black, Print.Sequins, Silver), Trims = Trim.None },
        // 12 Peach off-shoulder ditsy top with a ruffled hem.
        new() { Neck = Neck.OffShoulder, Sleeve = Sleeve.Flutter, Seam = false, Skirt = Skirt.Straight, HemY = 0.5f, Hem = Hem.Ruffle, Body = new Fabric(Peach, Print.Ditsy, Raspberry, Sky), Trims = Trim.Piping, Accent2 = White },
        // 13 Fuchsia short anarkali kurti with gold buti.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Elbow, Waist = 2.55f, Skirt = Skirt.Anarkali, HemY = -1.3f, Hem = Hem.Wave, Body = new Fabric(Fuchsia, Print.Buti, Gold), Trims = Trim.Yoke | Trim.Border | Trim.Cuffs, Accent = Gold, Accent2 = Emerald },
        // 14 Chambray denim shirt with elbow sleeves.
        new() { Neck = Neck.Collar, Sleeve = Sleeve.Elbow, Seam = false, Skirt = Skirt.Straight, HemY = 0.1f, Hem = Hem.ShirtTail, Body = new Fabric(LightDenim, Print.Denim), Trims = Trim.Buttons | Trim.Cuffs, Accent = Denim, Accent2 = White },
        // 15 Olive utility jacket over a white tee.
        new() { Neck = Neck.Scoop, Sleeve = Sleeve.Short, Seam = false, Skirt = Skirt.Straight, HemY = 0.2f, Hem = Hem.Straight, Body = new Fabric(White), Layer = new Fabric(Olive), LayerSleeves = true },
        // 16 Camel leopard blouse with bishop sleeves.
        new() { Neck = Neck.V, Sleeve = Sleeve.Bishop, Seam = false, Skirt = Skirt.Straight, HemY = 0.3f, Hem = Hem.Curve, Body = new Fabric(Camel, Print.Leopard, Chocolate, Beige).Shiny(), Trims = Trim.Cuffs, Accent = Chocolate },
        // 17 Turquoise wave-print halter with a pointed hem.
        new() { Neck = Neck.Halter, Seam = false, Skirt = Skirt.Tunic, HemY = 0.2f, Hem = Hem.Points, Body = new Fabric(Turquoise, Print.Waves, White, Royal) },
        // 18 Blush peasant blouse with a frilled neckline.
        new() { Neck = Neck.Scoop, Sleeve = Sleeve.Puff, Seam = false, Skirt = Skirt.Tunic, HemY = 0.0f, Hem = Hem.Scallop, Body = new Fabric(Blush, Print.Lace, White), Trims = Trim.Frill | Trim.LaceHem, Accent2 = White },
        // 19 Green bandhani kurti with a mirror-work yoke.
        new() { Neck = Neck.Round, Sleeve = Sleeve.ThreeQuarter, Seam = false, Skirt = Skirt.Kurti, HemY = -1.6f, Hem = Hem.Straight, Body = new Fabric(Leaf, Print.Bandhani, Sunflower), Trims = Trim.Yoke | Trim.Border | Trim.Cuffs, Accent = Sunflower, Accent2 = Fuchsia },
        // 20 Coral Breton boat-neck tee.
        new() { Neck = Neck.Boat, Sleeve = Sleeve.ThreeQuarter, Seam = false, Skirt = Skirt.Straight, HemY = 0.4f, Hem = Hem.Straight, Body = new Fabric(Cream, Print.Breton, Coral) },
        // 21 Purple glitter one-shoulder top.
        new() { Neck = Neck.OneShoulder, Seam = false, Skirt = Skirt.Straight, HemY = 0.5f, Hem = Hem.Asym, Rise = 0.35f, Body = new Fabric(Purple, Print.Glitter, Lilac, White), Trims = Trim.Brooch, Accent2 = Silver },
        // 22 Lemon gingham blouse with a Peter Pan collar and a bow.
        new() { Neck = Neck.PeterPan, Sleeve = Sleeve.Puff, Seam = false, Skirt = Skirt.Straight, HemY = 0.45f, Hem = Hem.Straight, Body = new Fabric(Lemon, Print.Gingham, Mustard), Trims = Trim.NeckBow, Accent2 = Red },
        // 23 Lilac waistcoat over a floral tee.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Short, Seam = false, Skirt = Skirt.Straight, HemY = 0.25f, Hem = Hem.Straight, Body = new Fabric(White, Print.Florals, Pink, Sunflower), Layer = new Fabric(Lilac) },
        // 24 Rust paisley tunic with bell sleeves and a keyhole.
        new() { Neck = Neck.Keyhole, Sleeve = Sleeve.Bell, Seam = false, Skirt = Skirt.Tunic, HemY = -1.1f, Hem = Hem.HighLow, Rise = 0.4f, Body = new Fabric(Rust, Print.Paisley, Cream, Mustard), Trims = Trim.Piping, Accent2 = Mustard },
        // 25 Cream knit cardigan over a pink hearts tee.
        new() { Neck = Neck.Crew, Sleeve = Sleeve.Short, Seam = false, Skirt = Skirt.Straight, HemY = 0.3f, Hem = Hem.Straight, Body = new Fabric(Pink, Print.Hearts, White), Layer = new Fabric(Cream, Print.Knit), LayerSleeves = true },
        // 26 Royal-blue satin wrap blouse with a belted peplum.
        new() { Neck = Neck.DeepV, Sleeve = Sleeve.Long, Skirt = Skirt.Peplum, HemY = 0.55f, Hem = Hem.Curve, Body = new Fabric(Royal).Shiny(), Trims = Trim.Belt | Trim.Cuffs, Accent = Gold, Accent2 = Navy },
        // 27 Emerald silk kurti with a gold placket and an asymmetric hem.
        new() { Neck = Neck.Mandarin, Sleeve = Sleeve.Long, Seam = false, Skirt = Skirt.Kurti, HemY = -1.6f, Hem = Hem.Asym, Rise = 0.7f, Body = new Fabric(Emerald).Shiny(), Trims = Trim.Placket | Trim.Zari | Trim.Cuffs, Accent = Gold, Accent2 = Ruby },
    ];
}
