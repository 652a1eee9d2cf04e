using static MakeoverDuel.ContentGen.Garments.Hue;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The trousers: jeans, palazzos, salwars, leggings and more, waist to ankles, one design per item.</summary>
public static class Trousers
{
    public static readonly IReadOnlyList<Trouser> All =
    [
        // 1 Ripped skinny jeans.
        new(Leg.Skinny, new Fabric(Denim, Print.Denim)) { Finish = Finish.Fly | Finish.Pockets | Finish.Stitching | Finish.Ripped },
        // 2 Mustard paisley palazzo with a maroon border.
        new(Leg.Palazzo, new Fabric(Mustard, Print.Paisley, Maroon, White)) { Finish = Finish.Border | Finish.Elastic, Accent = Maroon, Accent2 = Gold },
        // 3 Pink patiala with tasselled ties.
        new(Leg.Patiala, new Fabric(Pink)) { Finish = Finish.Drawstring | Finish.Tassels, Accent = Gold },
        // 4 Grey joggers with a pink side stripe.
        new(Leg.Jogger, new Fabric(Grey)) { Finish = Finish.SideStripe | Finish.Drawstring | Finish.Cuffs, Accent = Pink },
        // 5 Black leggings.
        new(Leg.Leggings, new Fabric(Black)) { Finish = Finish.Elastic, Accent = Charcoal },
        // 6 Light-wash flared jeans.
        new(Leg.Flared, new Fabric(LightDenim, Print.Denim)) { Finish = Finish.Fly | Finish.Pockets | Finish.Stitching },
        // 7 Khaki cargo trousers with a belt.
        new(Leg.Cargo, new Fabric(Khaki)) { Finish = Finish.CargoPockets | Finish.Belt | Finish.Pockets, Accent = Gold, Accent2 = Chocolate },
        // 8 White linen wide-leg trousers, pressed.
        new(Leg.WideLeg, new Fabric(White)) { Finish = Finish.Crease | Finish.Belt, Accent = Gold, Accent2 = Camel },
        // 9 Navy pinstripe trousers.
        new(Leg.Straight, new Fabric(Navy, Print.Stripes, Grey) { Scale = 0.6f }) { Finish = Finish.Crease | Finish.Fly | Finish.Pockets, Accent = Silver },
        // 10 Red sharara flaring into a gold brocade hem.
        new(Leg.Sharara, new Fabric(Red, Print.Buti, Gold)) { Finish = Finish.Elastic, Lower = new Fabric(Gold, Print.Brocade, DeepGold), Accent = DeepGold },
        // 11 Cream salwar with a gold border.
        new(Leg.Salwar, new Fabric(Cream)) { Finish = Finish.Border | Finish.Drawstring, Accent = Gold, Accent2 = Ruby },
        // 12 Teal dhoti pants.
        new(Leg.Dhoti, new Fabric(Teal).Shiny()) { Finish = Finish.Drawstring | Finish.Border, Accent = Gold, Accent2 = Teal },
        // 13 Lavender polka-dot culottes.
        new(Leg.Culotte, new Fabric(Lavender, Print.Dots, White)) { Finish = Finish.Elastic | Finish.Pockets },
        // 14 Olive capris with side buttons.
        new(Leg.Capri, new Fabric(Olive)) { Finish = Finish.Buttons | Finish.Fly | Finish.Pockets, Accent = Gold },
        // 15 Orange bandhani harem pants.
        new(Leg.Harem, new Fabric(Orange, Print.Bandhani, Sunflower)) { Finish = Finish.Elastic | Finish.Drawstring, Accent = Sunflower },
        // 16 Red tartan trousers with turn-ups.
        new(Leg.Straight, new Fabric(Red, Print.Plaid, Navy, Sunflower)) { Finish = Finish.Cuffs | Finish.Fly | Finish.Belt, Accent = Gold, Accent2 = Black },
        // 17 Leopard leggings.
        new(Leg.Leggings, new Fabric(Camel, Print.Leopard, Chocolate, Beige)) { Finish = Finish.Elastic },
        // 18 Dark rinse straight jeans with turn-ups.
        new(Leg.Straight, new Fabric(DarkDenim, Print.Denim)) { Finish = Finish.Fly | Finish.Pockets | Finish.Stitching | Finish.Cuffs, Lower = new Fabric(LightDenim, Print.Denim) },
        // 19 Mint floral palazzo.
        new(Leg.Palazzo, new Fabric(Mint, Print.Florals, Pink, White)) { Finish = Finish.Elastic, Accent = Pink },
        // 20 Pink hearts joggers.
        new(Leg.Jogger, new Fabric(Pink, Print.Hearts, White)) { Finish = Finish.Drawstring | Finish.Cuffs, Accent = White },
        // 21 Magenta sharara with a gold flare.
        new(Leg.Sharara, new Fabric(Magenta)) { Finish = Finish.Elastic | Finish.Border, Lower = new Fabric(Magenta, Print.Sequins, Gold), Accent = Gold, Accent2 = Emerald },
        // 22 Sky gingham wide-leg trousers.
        new(Leg.WideLeg, new Fabric(Sky, Print.Gingham, White)) { Finish = Finish.Elastic | Finish.Drawstring, Accent = Navy },
        // 23 Chocolate corduroy flares.
        new(Leg.Flared, new Fabric(Chocolate, Print.Stripes, Black) { Scale = 0.35f }) { Finish = Finish.Fly | Finish.Pockets, Accent = Gold },
        // 24 Sage patiala with an embroidered border.
        new(Leg.Patiala, new Fabric(Sage)) { Finish = Finish.Border | Finish.Drawstring | Finish.Tassels, Accent = Fuchsia, Accent2 = Gold },
        // 25 Rose-gold shimmer leggings.
        new(Leg.Leggings, new Fabric(Raspberry, Print.Glitter, Gold, White).Shiny()) { Finish = Finish.Elastic },
        // 26 Chocolate-and-camel plaid tailored trousers with a belt: a plain camel read as bare legs on the rival.
        new(Leg.Straight, new Fabric(Chocolate, Print.Plaid, Camel, Cream)) { Finish = Finish.Crease | Finish.Belt | Finish.Pockets, Accent = Gold, Accent2 = Chocolate },
        // 27 Purple chevron palazzo.
        new(Leg.Palazzo, new Fabric(Purple, Print.Chevron, Lilac, Pink)) { Finish = Finish.Elastic, Accent = Lilac },
        // 28 Beige culottes with a belt.
        new(Leg.Culotte, new Fabric(Beige)) { Finish = Finish.Belt | Finish.Crease, Accent = Gold, Accent2 = Terracotta },
        // 29 Coral striped capris.
        new(Leg.Capri, new Fabric(White, Print.Breton, Coral)) { Finish = Finish.Elastic | Finish.Cuffs, Lower = new Fabric(Coral) },
        // 30 Charcoal skinny jeans.
        new(Leg.Skinny, new Fabric(Charcoal, Print.Denim)) { Finish = Finish.Fly | Finish.Pockets | Finish.Stitching, Accent = Silver, Accent2 = Grey },
        // 31 Sunflower salwar with tassels.
        new(Leg.Salwar, new Fabric(Sunflower, Print.Pin, Orange)) { Finish = Finish.Drawstring | Finish.Tassels, Accent = Fuchsia },
        // 32 Royal-blue wave-print harem pants.
        new(Leg.Harem, new Fabric(Royal, Print.Waves, Sky, White)) { Finish = Finish.Drawstring | Finish.Elastic, Accent = Sky },
        // 33 Ice-wash ripped straight jeans.
        new(Leg.Straight, new Fabric(Ice, Print.Denim)) { Finish = Finish.Fly | Finish.Pockets | Finish.Ripped, Accent = Silver },
        // 34 Maroon dhoti with a zari border.
        new(Leg.Dhoti, new Fabric(Maroon, Print.Buti, Gold)) { Finish = Finish.Border | Finish.Drawstring, Accent = Gold, Accent2 = Maroon },
        // 35 Lilac ribbed-knit joggers.
        new(Leg.Jogger, new Fabric(Lilac, Print.Knit)) { Finish = Finish.Drawstring | Finish.Cuffs | Finish.SideStripe, Accent = White, Accent2 = Purple },
    ];
}
