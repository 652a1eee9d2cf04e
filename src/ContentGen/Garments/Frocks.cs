using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The frocks: fitted bodice and a full skirt from just above the knee to mid-calf, one design per item.</summary>
public static class Frocks
{
    public static readonly IReadOnlyList<Dress> All =
    [
        // 1 Sky gingham with a Peter Pan collar, puff sleeves and a red sash.
        new() { Neck = Neck.PeterPan, Sleeve = Sleeve.Puff, Skirt = Skirt.Flared, HemY = -3.6f, Body = new Fabric(Sky, Print.Gingham, White), Trims = Trim.Sash | Trim.Petticoat, Accent2 = Red },
        // 2 Lemon ditsy sundress in two tiers.
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Straps, Skirt = Skirt.ALine, Tiers = 2, HemY = -4.4f, Body = new Fabric(Lemon, Print.Ditsy, Coral, White) },
        // 3 Red polka-dot swing dress with a white bow and petticoat.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Cap, Skirt = Skirt.Flared, HemY = -3.2f, Body = new Fabric(Red, Print.Dots, White), Trims = Trim.WaistBow | Trim.Petticoat, Accent2 = White },
        // 4 Sailor dress: white top, pleated navy skirt.
        new() { Neck = Neck.Sailor, Sleeve = Sleeve.Short, Skirt = Skirt.ALine, Hem = Hem.Straight, HemY = -3.0f, Body = new Fabric(White), SkirtCloth = new Fabric(Navy), Trims = Trim.Pleats | Trim.Cuffs, Accent = Navy, Accent2 = Red },
        // 5 Pink hearts party frock, puffed skirt under tulle.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Puff, Skirt = Skirt.BallGown, HemY = -3.1f, Body = new Fabric(Pink, Print.Hearts, White), Trims = Trim.Tulle | Trim.Piping, Accent2 = White },
        // 6 Lavender halter frock in three ruffled tiers.
        new() { Neck = Neck.Halter, Tiers = 3, Hem = Hem.Ruffle, HemY = -4.2f, Body = new Fabric(Lavender), TierCloths = [new Fabric(Lavender), new Fabric(Lilac), new Fabric(Lavender, Print.Pin, White)] },
        // 7 Mint florals: V neck, flutter sleeves, wavy hem, belt.
        new() { Neck = Neck.V, Sleeve = Sleeve.Flutter, Skirt = Skirt.ALine, Hem = Hem.Wave, HemY = -4.0f, Body = new Fabric(Mint, Print.Florals, Pink, Sunflower), Trims = Trim.Belt, Accent = Gold, Accent2 = Pink },
        // 8 Coral stripes, boat neck, buttoned front, straight hem.
        new() { Neck = Neck.Boat, Sleeve = Sleeve.None, Skirt = Skirt.ALine, Hem = Hem.Straight, HemY = -3.4f, Body = new Fabric(Coral, Print.Stripes, White), Trims = Trim.Buttons | Trim.Belt, Accent = White, Accent2 = Navy },
        // 9 Sunflower floral scallop-hem sundress.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Straps, Skirt = Skirt.Flared, Hem = Hem.Scallop, HemY = -3.5f, Body = new Fabric(Sunflower, Print.Florals, White, Orange), Trims = Trim.Sash, Accent2 = Leaf },
        // 10 Tartan collar dress with long sleeves and a belt.
        new() { Neck = Neck.Collar, Sleeve = Sleeve.Long, Skirt = Skirt.ALine, Hem = Hem.Straight, HemY = -3.3f, Body = new Fabric(Red, Print.Plaid, Navy, Sunflower), Trims = Trim.Belt | Trim.Cuffs, Accent = Gold, Accent2 = Black },
        // 11 Peach off-shoulder bubble frock with stars.
        new() { Neck = Neck.OffShoulder, Sleeve = Sleeve.Puff, Skirt = Skirt.Bubble, HemY = -2.8f, Body = new Fabric(Peach, Print.Stars, White), Trims = Trim.WaistBow, Accent2 = Coral },
        // 12 Teal sequin sweetheart party frock under tulle.
        new() { Neck = Neck.Sweetheart, Skirt = Skirt.BallGown, HemY = -3.3f, Body = new Fabric(Teal, Print.Sequins, Aqua), SkirtCloth = new Fabric(Teal).Shiny(), Trims = Trim.Tulle | Trim.Belt, Accent = Silver, Accent2 = Silver },
        // 13 Apricot bandhani frock with a mirror yoke and a gold border.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Elbow, Skirt = Skirt.Flared, HemY = -3.9f, Body = new Fabric(Apricot, Print.Bandhani, Rust), Trims = Trim.Yoke | Trim.Border | Trim.Cuffs, Accent = Gold, Accent2 = Emerald },
        // 14 White lace keyhole frock with bell sleeves.
        new() { Neck = Neck.Keyhole, Sleeve = Sleeve.Bell, Skirt = Skirt.ALine, Hem = Hem.Scallop, HemY = -3.5f, Body = new Fabric(White, Print.Lace, Beige), Trims = Trim.LaceHem | Trim.Sash, Accent2 = Blush },
        // 15 Pistachio leaf-print high-low frock.
        new() { Neck = Neck.Scoop, Sleeve = Sleeve.None, Skirt = Skirt.Flared, Hem = Hem.HighLow, HemY = -2.9f, Rise = 1.0f, Body = new Fabric(Pistachio, Print.Leaves, Leaf), Trims = Trim.Piping, Accent2 = Leaf },
        // 16 Fuchsia glitter strapless bubble frock.
        new() { Neck = Neck.Tube, Skirt = Skirt.Bubble, HemY = -2.7f, Body = new Fabric(Fuchsia, Print.Glitter, Pink, White), Trims = Trim.WaistBow, Accent2 = Black },
        // 17 Denim pinafore frock with buttons.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Straps, Skirt = Skirt.ALine, Hem = Hem.Straight, HemY = -3.2f, Body = new Fabric(LightDenim, Print.Denim), Trims = Trim.Buttons, Accent2 = Mustard },
        // 18 Cream frock with red roses and a ruby sash.
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Straps, Skirt = Skirt.Flared, HemY = -3.8f, Body = new Fabric(Cream, Print.Roses, Red, Scarlet), Trims = Trim.Sash, Accent2 = Ruby },
        // 19 Purple chevron handkerchief-hem frock.
        new() { Neck = Neck.V, Sleeve = Sleeve.Cap, Skirt = Skirt.Flared, Hem = Hem.Points, HemY = -3.6f, Body = new Fabric(Purple, Print.Chevron, Lilac), Trims = Trim.Belt, Accent = Silver, Accent2 = Lilac },
        // 20 Orange paisley boho frock: bell sleeves, two tiers.
        new() { Neck = Neck.V, Sleeve = Sleeve.Bell, Tiers = 2, HemY = -4.3f, Body = new Fabric(Orange, Print.Paisley, Cream, Rust), Trims = Trim.Border, Accent = Cream },
        // 21 Sky-to-pink ombre one-shoulder frock with a flounce.
        new() { Neck = Neck.OneShoulder, Skirt = Skirt.Flared, HemY = -3.4f, Body = new Fabric(Sky).Ombre(Pink), Trims = Trim.Ruffles | Trim.Brooch, Accent2 = Royal },
        // 22 Mustard knit sweater dress with cuffs.
        new() { Neck = Neck.Crew, Sleeve = Sleeve.Long, Skirt = Skirt.ALine, Hem = Hem.Straight, HemY = -2.8f, Body = new Fabric(Mustard, Print.Knit), Trims = Trim.Cuffs | Trim.Belt, Accent = Chocolate, Accent2 = Chocolate },
        // 23 Black pin-dot frock with a white collar, red cuffs and a petticoat.
        new() { Neck = Neck.PeterPan, Sleeve = Sleeve.Short, Skirt = Skirt.Flared, HemY = -3.3f, Body = new Fabric(Black, Print.Pin, White), Trims = Trim.Petticoat | Trim.Cuffs | Trim.NeckBow, Accent = Red, Accent2 = White },
        // 24 Emerald brocade anarkali frock with a gold border.
        new() { Neck = Neck.Mandarin, Sleeve = Sleeve.ThreeQuarter, Waist = 2.55f, Skirt = Skirt.Anarkali, HemY = -3.8f, Body = new Fabric(Emerald, Print.Brocade, Gold), Trims = Trim.Zari | Trim.Cuffs, Accent = Gold, Accent2 = Ruby },
    ];
}
