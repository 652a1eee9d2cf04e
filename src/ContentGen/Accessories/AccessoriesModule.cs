/*
 * Joins the picture jobs of the accessory families in a fixed order; calling Pictures already runs
 * the count check in Bags.All, though the bag jobs are made during enumeration.
 */
using MakeoverDuel.ContentGen.Core;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>Every jewellery and bag picture with its thumbnail.</summary>
public sealed class AccessoriesModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures() =>
        Necklaces.All()
            .Concat(Earrings.All())
            .Concat(NosePins.All())
            .Concat(HeadNecklaces.All())
            .Concat(Mangalsutras.All())
            .Concat(Malas.All())
            .Concat(BangleStacks.All())
            .Concat(Bags.All());
}
