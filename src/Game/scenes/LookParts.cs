using MakeoverDuel.Engine;
using MakeoverDuel.Game.Lookbook;

namespace MakeoverDuel.Game.Scenes;

/// <summary>The camera that keeps a look: its button, the white flash over the view, the shutter and the note of where the look went.</summary>
public static class LookParts
{
    /// <summary>
    /// The camera button as a child of <paramref name="beside"/> at <paramref name="offsetX"/> from it, so it comes
    /// and goes with it; the flash and the note are built now, over what the scene built before them.
    /// </summary>
    public static LookCamera LookCamera(this SceneBuilder b, GameObject beside, float offsetX, float size)
    {
        // A camera answers the moment it is pressed: the flash and the shutter come with the finger, and they are its tap sound.
        var camera = b.Object("Look_Camera", beside).At(offsetX, 0).Image("UI/Camera", size, size);
        var script = camera.Add<LookCamera>();
        camera.PressButton(script, nameof(Lookbook.LookCamera.Shoot));
        script.Shutter = b.Object("Look_Shutter").Audio("Shutter", volume: 0.9f).Object.GetComponent<AudioSource>();

        var flash = b.Object("Look_Flash").Image("UI/white", Camera.ViewWidth, Camera.ViewHeight, blocks: false).Inactive().Object.GetComponent<UIImage>();
        flash.PreserveAspect = false;
        script.FlashImage = flash;

        var note = b.Object("Look_Note").At(0, -7.2f).Image("UI/LookPill", 8f, 1.6f, blocks: false).Inactive();
        script.NoteCard = note;
        script.NoteText = note.Child("Text").Text("", 0.45f, Color.White, width: 7.4f, height: 0.9f).ShrinkToFit().Object.GetComponent<UIText>();
        return script;
    }
}
