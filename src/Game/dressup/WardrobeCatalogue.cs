namespace MakeoverDuel.Game.Dressup;

/// <summary>The fifteen wardrobe categories and every name built from them.</summary>
public static class WardrobeCatalogue
{
}
