using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// Pixels per unit of the worn pictures: at least one picture pixel per screen pixel at the closest framing in
/// which the part of the girl they sit on is still in view.
/// </summary>
public static class Density
{
    /// <summary>The camera's 20 units fill 1920 screen pixels.</summary>
    const float ScreenPixelsPerUnit = 1920f / 20f;

    static float At(string button) => ScreenPixelsPerUnit * (WardrobeCatalogue.FramingFor(button)?.Scale ?? 1f);

    /// <summary>Face, and the neck whose top the face framing still shows.</summary>
    public static readonly float Face = At(WardrobeCatalogue.Earing.ButtonName);
    /// <summary>The chest, seen whole at the necklace framing.</summary>
    public static readonly float Chest = At(WardrobeCatalogue.Necklace.ButtonName);
    /// <summary>Wrists and hands, in view at the mala framing.</summary>
    public static readonly float Hands = At(WardrobeCatalogue.Mala.ButtonName);
}
