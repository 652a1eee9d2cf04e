/*
 * Pins the fixed data of WardrobeCatalogue: object names, picture paths, item counts, camera
 * framings and item anchors. Names are matched as exact text, so a changed letter here breaks the
 * link to the scenes without a compile error.
 */
using System.Numerics;
using MakeoverDuel.Game.Dressup;
using static MakeoverDuel.Game.Dressup.WardrobeCatalogue;

namespace MakeoverDuel.Game.Tests.Content;

public class CatalogueTests
{
    [Fact]
    public void The_names_where_a_slip_is_likely_are_spelled_as_the_scenes_and_stored_outfits_expect()
    {
        Assert.Equal("Earings_Container", Earing.Container);
        Assert.Equal("NosePin_Cotainer", NosePin.Container);
        Assert.Equal("Earing_Button_Panel", Earing.PanelName);
        Assert.Equal("Bangles_Button_Items/Bangles_3", Bangles.ItemPath(3));
        Assert.Equal("Thumbnails/Hair_Button_Items/Hair_7", Hair.ThumbnailPath(7));
        // Adding or removing an item changes this total, so it has to be updated together with the
        // catalogue.
        Assert.Equal(351, Categories.Sum(c => c.Count));
        Assert.Equal(15, Categories.Select(c => c.Key).Distinct().Count());
    }

    [Theory]
    [InlineData("Hair_Button", 3f, 0.7f, -16.45f)]
    [InlineData("Necklace_Button", 3.5f, 0.85f, -18.65f)]
    [InlineData("Mangalsutar_Button", 3.5f, 0.85f, -18.65f)]
    [InlineData("NosePin_Button", 4.5f, 0.85f, -27.7f)]
    [InlineData("Lipstick_Button", 4.5f, 0.85f, -27.7f)]
    [InlineData("Mala_Button", 2f, 0.2f, -8.04f)]
    [InlineData("Bangles_Button", 1f, 0.36f, -0.99f)]
    [InlineData("LongDress_Button", 1f, 0.36f, -0.99f)]
    public void The_framing_table(string button, float scale, float x, float y) =>
        Assert.Equal(new Framing(scale, new Vector2(x, y)), FramingFor(button));

    [Theory]
    [InlineData("hair_button")]
    [InlineData("Hair_Button ")]
    [InlineData("Shoes_Button")]
    public void A_name_outside_the_framing_table_has_no_framing(string button) => Assert.Null(FramingFor(button));

    [Fact]
    public void Every_per_item_anchor_names_an_item_in_its_category_s_range()
    {
        foreach (var category in Categories)
        {
            var names = category.Numbers.Select(category.ItemName).ToHashSet();
            // An anchor under a name outside the range would belong to no item and never be used.
            Assert.All(category.ItemAnchors.Keys, item => Assert.Contains(item, names));
        }
        Assert.Equal(new Vector2(-0.079f, 6.776f), HeadNecklace.AnchorOf("HeadNecklace_5"));
        Assert.Equal(new Vector2(-0.07f, 1.3f), Bangles.AnchorOf("Bangles_3"));
        // Callers have to expect null for a name without an anchor.
        Assert.Null(HeadNecklace.AnchorOf("HeadNecklace_21"));
    }
}
