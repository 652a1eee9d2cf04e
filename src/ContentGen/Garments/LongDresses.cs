using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// The long dresses: gowns, lehengas, anarkalis, sarees and maxis, one design per item number. Neighbours differ
/// in cut and colour family so that a row of buttons never shows two look-alikes side by side.
/// </summary>
public static class LongDresses
{
    public static readonly IReadOnlyList<Dress> All =
    [
        // 1 Pink princess gown: sequin sweetheart bodice, satin skirt under sparkling tulle.
        new() { Neck = Neck.Sweetheart, Skirt = Skirt.BallGown, HemY = -7.5f, Body = new Fabric(Pink, Print.Sequins, RoseGold), SkirtCloth = new Fabric(Pink).Shiny(), Trims = Trim.Tulle | Trim.Sash, Accent2 = Blush },
        // 2 Red bridal lehenga, gold brocade blouse, sheer pink dupatta, wide zari border.
        new() { Neck = Neck.V, Sleeve = Sleeve.Elbow, Skirt = Skirt.Lehenga, HemY = -7.4f, Body = new Fabric(Gold, Print.Brocade, DeepGold), SkirtCloth = new Fabric(Red, Print.Buti, Gold), Trims = Trim.Zari | Trim.Dupatta | Trim.Cuffs | Trim.Waistband, Drape = new Fabric(Pink, Print.Glitter, Gold, White) { Alpha = 200 }, Accent2 = Maroon },
        // 3 Mint prairie maxi in three tiers of florals, lace at the hem.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Puff, Tiers = 3, HemY = -7.2f, Body = new Fabric(Mint, Print.Florals, White, Sunflower), Trims = Trim.LaceHem },
        // 4 Lavender paisley anarkali over lilac churidar.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Long, Waist = 2.55f, Skirt = Skirt.Anarkali, HemY = -5.9f, Body = new Fabric(Lavender, Print.Paisley, Purple, Gold), Trims = Trim.Border | Trim.Churidar | Trim.Yoke | Trim.Cuffs, Under = new Fabric(Lilac) },
        // 5 Emerald satin one-shoulder mermaid with a jewelled belt.
        new() { Neck = Neck.OneShoulder, Skirt = Skirt.Mermaid, HemY = -7.5f, Body = new Fabric(Emerald).Shiny(), Trims = Trim.Belt | Trim.Brooch, Accent2 = Gold },
        // 6 Ice-blue off-shoulder ball gown scattered with stars.
        new() { Neck = Neck.OffShoulder, Sleeve = Sleeve.Puff, Skirt = Skirt.BallGown, HemY = -7.5f, Body = new Fabric(Ice, Print.Stars, White) { Scale = 0.7f }, Trims = Trim.Tulle | Trim.Piping, Accent2 = Silver },
        // 7 Fuchsia saree, gold blouse, buti pallu over the shoulder.
        new() { Neck = Neck.Boat, Sleeve = Sleeve.Short, Skirt = Skirt.Saree, Hem = Hem.Curve, HemY = -7.4f, Body = new Fabric(Gold), SkirtCloth = new Fabric(Fuchsia), Drape = new Fabric(Fuchsia, Print.Buti, Gold), Trims = Trim.Pallu | Trim.Border | Trim.Pleats },
        // 8 Apricot-to-fuchsia ombre halter maxi.
        new() { Neck = Neck.Halter, Skirt = Skirt.Flared, HemY = -7.3f, Body = new Fabric(Apricot).Ombre(Fuchsia), Trims = Trim.WaistBow, Accent2 = Fuchsia },
        // 9 Midnight navy column with silver glitter and long sleeves.
        new() { Neck = Neck.V, Sleeve = Sleeve.Long, Skirt = Skirt.Column, Hem = Hem.Straight, HemY = -7.4f, Body = new Fabric(Navy, Print.Glitter, Silver, White), Trims = Trim.Belt, Accent = Silver, Accent2 = Silver },
        // 10 Sunflower boho maxi: ditsy print, flutter sleeves, two ruffled tiers.
        new() { Neck = Neck.V, Sleeve = Sleeve.Flutter, Tiers = 2, Hem = Hem.Ruffle, HemY = -7.2f, Body = new Fabric(Sunflower, Print.Ditsy, Orange, White), Trims = Trim.WaistBow, Accent2 = Orange },
        // 11 Royal-blue mirror-work lehenga with a yellow dupatta.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Short, Skirt = Skirt.Lehenga, HemY = -7.4f, Body = new Fabric(Sunflower, Print.Mirror, Royal), SkirtCloth = new Fabric(Royal, Print.Mirror, Silver), Trims = Trim.Border | Trim.Dupatta | Trim.Waistband, Drape = new Fabric(Sunflower, Print.Bandhani, Red) { Alpha = 210 }, Accent = Silver, Accent2 = Fuchsia },
        // 12 Black boat-neck gown in gold brocade.
        new() { Neck = Neck.Boat, Sleeve = Sleeve.ThreeQuarter, Skirt = Skirt.Trumpet, HemY = -7.4f, Body = new Fabric(Black, Print.Brocade, DeepGold), Trims = Trim.Cuffs | Trim.Border, Accent = Gold, Accent2 = Black },
        // 13 Coral striped sundress maxi with a scalloped hem.
        new() { Neck = Neck.Scoop, Sleeve = Sleeve.Straps, Skirt = Skirt.ALine, Hem = Hem.Scallop, HemY = -7.2f, Body = new Fabric(Coral, Print.Stripes, White), Trims = Trim.Belt, Accent = White, Accent2 = Terracotta },
        // 14 Lilac empire-waist chiffon with bishop sleeves and a beaded yoke.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Bishop, Waist = 2.6f, Skirt = Skirt.Flared, HemY = -7.3f, Body = new Fabric(Lilac), Trims = Trim.Yoke, Accent = Silver, Accent2 = Purple },
        // 15 Raspberry anarkali with gold buti, mandarin collar and gold churidar.
        new() { Neck = Neck.Mandarin, Sleeve = Sleeve.Long, Waist = 2.55f, Skirt = Skirt.Anarkali, HemY = -6.1f, Body = new Fabric(Raspberry, Print.Buti, Gold), Trims = Trim.Zari | Trim.Churidar | Trim.Cuffs, Under = new Fabric(Emerald), Accent2 = Gold },
        // 16 Turquoise saree with a bandhani pallu and a silver border.
        new() { Neck = Neck.Scoop, Sleeve = Sleeve.Cap, Skirt = Skirt.Saree, Hem = Hem.Curve, HemY = -7.4f, Body = new Fabric(Silver, Print.Pin, White), SkirtCloth = new Fabric(Turquoise), Drape = new Fabric(Turquoise, Print.Bandhani, White), Trims = Trim.Pallu | Trim.Border | Trim.Pleats, Accent = Silver, Accent2 = Teal },
        // 17 White lace bridal trumpet gown with a pearl brooch.
        new() { Neck = Neck.Sweetheart, Skirt = Skirt.Trumpet, HemY = -7.5f, Body = new Fabric(White, Print.Lace, Champagne), Trims = Trim.LaceHem | Trim.Brooch, Accent2 = Cream },
        // 18 Wine satin high-low gown with long sleeves and a gold belt.
        new() { Neck = Neck.V, Sleeve = Sleeve.Long, Skirt = Skirt.Flared, Hem = Hem.HighLow, HemY = -5.9f, Rise = 1.4f, Body = new Fabric(Wine).Shiny(), Trims = Trim.Belt, Accent = Gold, Accent2 = Maroon },
        // 19 Sage leaf-print wrap maxi with an asymmetric hem and a sash.
        new() { Neck = Neck.DeepV, Sleeve = Sleeve.Elbow, Skirt = Skirt.ALine, Hem = Hem.Asym, HemY = -7.3f, Rise = 0.9f, Body = new Fabric(Sage, Print.Leaves, Bottle), Trims = Trim.Sash, Accent2 = Bottle },
        // 20 Orange bandhani lehenga with a mirror-work blouse and a green dupatta.
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Straps, Skirt = Skirt.Lehenga, HemY = -7.4f, Body = new Fabric(Emerald, Print.Mirror, Gold), SkirtCloth = new Fabric(Orange, Print.Bandhani, White), Trims = Trim.Zari | Trim.Dupatta | Trim.Waistband, Drape = new Fabric(Leaf, Print.Glitter, Gold) { Alpha = 200 }, Accent2 = Emerald },
        // 21 Sky-blue keyhole chiffon maxi with pin dots.
        new() { Neck = Neck.Keyhole, Sleeve = Sleeve.Flutter, Skirt = Skirt.ALine, HemY = -7.3f, Body = new Fabric(Sky, Print.Pin, White), Trims = Trim.Piping, Accent = White, Accent2 = White },
        // 22 Plum sequin strapless mermaid.
        new() { Neck = Neck.Tube, Skirt = Skirt.Mermaid, HemY = -7.5f, Body = new Fabric(Plum, Print.Sequins, Mauve), Trims = Trim.None },
        // 23 Cream silk saree with a gold zari border and a maroon blouse.
        new() { Neck = Neck.Round, Sleeve = Sleeve.Elbow, Skirt = Skirt.Saree, Hem = Hem.Curve, HemY = -7.4f, Body = new Fabric(Maroon, Print.Buti, Gold), SkirtCloth = new Fabric(Cream).Shiny(), Drape = new Fabric(Cream, Print.Pin, DeepGold), Trims = Trim.Pallu | Trim.Zari | Trim.Pleats | Trim.Cuffs, Accent = Gold, Accent2 = Maroon },
        // 24 Blush rose-print garden maxi with a satin sash.
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Straps, Skirt = Skirt.ALine, Hem = Hem.Wave, HemY = -7.3f, Body = new Fabric(Blush, Print.Roses, Ruby, Pink), Trims = Trim.Sash, Accent2 = Ruby },
        // 25 Cobalt halter trumpet with an embroidered gold border.
        new() { Neck = Neck.Halter, Skirt = Skirt.Trumpet, HemY = -7.5f, Body = new Fabric(Cobalt).Shiny(), Trims = Trim.Border | Trim.Belt, Accent = Gold, Accent2 = Gold },
        // 26 Pistachio floral anarkali with a mirror yoke and white churidar.
        new() { Neck = Neck.Round, Sleeve = Sleeve.ThreeQuarter, Waist = 2.55f, Skirt = Skirt.Anarkali, HemY = -5.7f, Body = new Fabric(Pistachio, Print.Florals, Pink, Raspberry), Trims = Trim.Yoke | Trim.Churidar | Trim.Border, Under = new Fabric(Pink), Accent = Raspberry, Accent2 = Gold },
        // 27 Scarlet flamenco: off-shoulder, white dots, mermaid with a ruffled flounce.
        new() { Neck = Neck.OffShoulder, Sleeve = Sleeve.Cap, Skirt = Skirt.Mermaid, Hem = Hem.Ruffle, HemY = -7.4f, Body = new Fabric(Scarlet, Print.Dots, White), Trims = Trim.Ruffles, Accent2 = Black },
        // 28 Indigo starry-night ball gown under tulle.
        new() { Neck = Neck.Boat, Sleeve = Sleeve.Cap, Skirt = Skirt.BallGown, HemY = -7.5f, Body = new Fabric(Indigo, Print.Stars, Gold) { Scale = 0.8f }, Trims = Trim.Tulle | Trim.Sash, Drape = new Fabric(Lavender, Print.Glitter, Gold, White) { Alpha = 110 }, Accent2 = Gold },
        // 29 Terracotta paisley boho maxi: bell sleeves, three tiers.
        new() { Neck = Neck.V, Sleeve = Sleeve.Bell, Tiers = 3, HemY = -7.2f, Body = new Fabric(Terracotta, Print.Paisley, Cream, Mustard), Trims = Trim.Border, Accent = Mustard },
        // 30 Aqua sequin mermaid with a scalloped hem.
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Straps, Skirt = Skirt.Mermaid, Hem = Hem.Scallop, HemY = -7.5f, Body = new Fabric(Aqua, Print.Sequins, Teal), Trims = Trim.None },
        // 31 Champagne brocade shirt gown: collar, buttons, long sleeves.
        new() { Neck = Neck.Collar, Sleeve = Sleeve.Long, Skirt = Skirt.ALine, HemY = -7.3f, Body = new Fabric(Champagne, Print.Brocade, Gold), Trims = Trim.Buttons | Trim.Cuffs | Trim.Belt, Accent = Gold, Accent2 = Chocolate },
        // 32 Magenta and orange tiered lehenga with gold buti.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Elbow, Skirt = Skirt.Lehenga, Tiers = 3, HemY = -7.4f, Body = new Fabric(Orange, Print.Sequins, Gold), TierCloths = [new Fabric(Magenta, Print.Buti, Gold), new Fabric(Orange, Print.Buti, Gold)], Trims = Trim.Border | Trim.Dupatta | Trim.Cuffs, Drape = new Fabric(Magenta, Print.Pin, Gold) { Alpha = 190 }, Accent = Gold, Accent2 = Magenta },
        // 33 Lemon chevron maxi with thin straps.
        new() { Neck = Neck.Square, Sleeve = Sleeve.Straps, Skirt = Skirt.Flared, Hem = Hem.Straight, HemY = -7.2f, Body = new Fabric(Lemon, Print.Chevron, White, Mustard), Trims = Trim.Piping, Accent = Mustard, Accent2 = Mustard },
        // 34 Mauve Grecian column, one shoulder, pleated, gold belt.
        new() { Neck = Neck.OneShoulder, Skirt = Skirt.Column, HemY = -7.4f, Body = new Fabric(Mauve), Trims = Trim.Pleats | Trim.Belt | Trim.Brooch, Accent = Gold, Accent2 = Gold },
        // 35 Bottle-green silk saree with gold buti and a ruby blouse.
        new() { Neck = Neck.V, Sleeve = Sleeve.Short, Skirt = Skirt.Saree, Hem = Hem.Curve, HemY = -7.4f, Body = new Fabric(Ruby).Shiny(), SkirtCloth = new Fabric(Bottle, Print.Buti, Gold), Drape = new Fabric(Bottle, Print.Paisley, Gold, Ruby), Trims = Trim.Pallu | Trim.Border | Trim.Pleats, Accent = Gold, Accent2 = Ruby },
        // 36 Blush vintage maxi: Peter Pan collar, ditsy print, buttons, long sleeves.
        new() { Neck = Neck.PeterPan, Sleeve = Sleeve.Long, Skirt = Skirt.ALine, Hem = Hem.Wave, HemY = -7.2f, Body = new Fabric(Blush, Print.Ditsy, Raspberry, Sky), Trims = Trim.Buttons | Trim.Cuffs | Trim.Sash, Accent = White, Accent2 = Raspberry },
        // 37 Rust plaid autumn maxi with a leather belt.
        new() { Neck = Neck.Crew, Sleeve = Sleeve.Long, Skirt = Skirt.ALine, Hem = Hem.Straight, HemY = -7.2f, Body = new Fabric(Rust, Print.Plaid, Maroon, Sunflower), Trims = Trim.Belt | Trim.Cuffs, Accent = Gold, Accent2 = Chocolate },
        // 38 Camel leopard slip maxi.
        new() { Neck = Neck.V, Sleeve = Sleeve.Straps, Skirt = Skirt.Column, Hem = Hem.Straight, HemY = -7.3f, Body = new Fabric(Camel, Print.Leopard, Chocolate, Beige).Shiny(), Trims = Trim.None },
        // 39 Purple-to-pink ombre glitter lehenga.
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Straps, Skirt = Skirt.Lehenga, HemY = -7.4f, Body = new Fabric(Purple, Print.Glitter, Pink, Gold).Ombre(Pink), Trims = Trim.Waistband | Trim.Dupatta | Trim.Border, Drape = new Fabric(Pink, Print.Glitter, White) { Alpha = 170 }, Accent = Gold, Accent2 = Purple },
        // 40 White and blue floral cheongsam-style column with a mandarin collar.
        new() { Neck = Neck.Mandarin, Sleeve = Sleeve.Cap, Seam = false, Skirt = Skirt.Column, Hem = Hem.Straight, HemY = -7.3f, Body = new Fabric(White, Print.Florals, Cobalt, Sky).Shiny(), Trims = Trim.Piping, Accent = Cobalt, Accent2 = Cobalt },
        // 41 Salmon hearts: scoop neck, puff sleeves, two tiers and a big bow.
        new() { Neck = Neck.Scoop, Sleeve = Sleeve.Puff, Tiers = 2, Hem = Hem.Scallop, HemY = -7.1f, Body = new Fabric(Salmon, Print.Hearts, White), Trims = Trim.WaistBow | Trim.Piping, Accent = White, Accent2 = Ruby },
        // 42 Ruby satin off-shoulder ball gown with long sleeves and a gold belt.
        new() { Neck = Neck.OffShoulder, Sleeve = Sleeve.Long, Skirt = Skirt.BallGown, HemY = -7.5f, Body = new Fabric(Ruby).Shiny(), Trims = Trim.Belt | Trim.Border, Accent = Gold, Accent2 = Gold },
        // 43 Chambray shirt maxi: collar, buttons, rolled short sleeves.
        new() { Neck = Neck.Collar, Sleeve = Sleeve.Short, Skirt = Skirt.ALine, Hem = Hem.ShirtTail, HemY = -7.1f, Body = new Fabric(LightDenim, Print.Denim), Trims = Trim.Buttons | Trim.Cuffs | Trim.Belt, Accent = White, Accent2 = Camel },
        // 44 Sunset ombre sequin strapless trumpet, sunflower to orange.
        new() { Neck = Neck.Tube, Skirt = Skirt.Trumpet, HemY = -7.5f, Body = new Fabric(Sunflower, Print.Sequins, Orange).Ombre(Orange), Trims = Trim.Belt, Accent = Gold, Accent2 = Rust },
        // 45 Lavender wave-print maxi with flutter sleeves.
        new() { Neck = Neck.V, Sleeve = Sleeve.Flutter, Skirt = Skirt.Flared, Hem = Hem.Wave, HemY = -7.3f, Body = new Fabric(Lavender, Print.Waves, White, Purple), Trims = Trim.Piping | Trim.Sash, Accent = White, Accent2 = Purple },
        // 46 Champagne sequin lehenga with a rose-gold blouse and a double zari border.
        new() { Neck = Neck.Sweetheart, Sleeve = Sleeve.Cap, Skirt = Skirt.Lehenga, HemY = -7.4f, Body = new Fabric(RoseGold, Print.Brocade, Blush), SkirtCloth = new Fabric(Champagne, Print.Sequins, Gold), Trims = Trim.Zari | Trim.Waistband | Trim.Dupatta, Drape = new Fabric(Blush, Print.Glitter, Gold) { Alpha = 180 }, Accent = Gold, Accent2 = RoseGold },
        // 47 Sky-to-lavender off-shoulder tiered maxi with lace.
        new() { Neck = Neck.OffShoulder, Sleeve = Sleeve.Flutter, Tiers = 3, HemY = -7.3f, Body = new Fabric(Sky).Ombre(Lavender), Trims = Trim.LaceHem | Trim.Piping, Accent = White, Accent2 = White },
    ];
}
