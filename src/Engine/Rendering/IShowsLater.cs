namespace MakeoverDuel.Engine;

/// <summary>
/// A component that will put pictures on screen its scene does not draw yet (the frames of a blink, a mood, a
/// countdown's digits): a platform that loads a scene's pictures before they are needed asks for these too, at the
/// world scale each will be drawn at. That is the scale where it shows, not where it waits: a picture asked at the
/// size of a panel still shrunk to nothing before its pop is decoded a pixel across, and shows as a flat square.
/// </summary>
public interface IShowsLater
{
    IEnumerable<(Sprite Picture, float Scale)> LaterPictures { get; }

    /// <summary>The larger axis of a transform's world scale: the scale a picture drawn there has now.</summary>
    static float ScaleAt(Transform at) => MathF.Max(MathF.Abs(at.LossyScale.X), MathF.Abs(at.LossyScale.Y));
}
