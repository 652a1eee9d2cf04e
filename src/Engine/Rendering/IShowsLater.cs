namespace MakeoverDuel.Engine;

/// <summary>
/// A component that will put pictures on screen its scene does not draw yet (the frames of a blink, a mood): a
/// platform that loads a scene's pictures before they are needed asks for these too, at the size of where they show.
/// </summary>
public interface IShowsLater
{
    IEnumerable<(Sprite Picture, Transform DrawnAt)> LaterPictures { get; }
}
