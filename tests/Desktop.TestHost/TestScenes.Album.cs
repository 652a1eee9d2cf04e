using MakeoverDuel.Engine;
using Color = MakeoverDuel.Engine.Color;

namespace MakeoverDuel.Desktop.TestHost;

public static partial class TestScenes
{
    /// <summary>A button of the interface over the album scene's backdrop: the saved picture must show the backdrop here.</summary>
    public static readonly System.Numerics.Vector2 AlbumButtonAt = new(-3, -5);

    /// <summary>
    /// The smoke scene's backdrop and red square under an interface button and the banner, saving the view into the
    /// album every 0.4 s and saying how each save ended ("[album-test] saved look-....png" or "[album-test] not saved").
    /// </summary>
    static void BuildAlbum(SceneBuilder b)
    {
        b.Camera();
        AddBackground(b);
        b.Object("Red").At(RedAt.X, RedAt.Y).Scale(2).Sprite("Test/square").Tint(Red);
        b.Object("Button").At(AlbumButtonAt.X, AlbumButtonAt.Y).Image("Test/square", 2, 2).ImageTint(Orange);
        b.Object("Caption").At(TextAt.X, TextAt.Y).Text("Over the picture", 1.1f, TextColor, width: 10, height: 1.4f);
        b.Object("Script").Add<AlbumScript>();
    }

    sealed class AlbumScript : Component
    {
        protected override void Start()
        {
            Engine.Ads.Initialize();
            Engine.Ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
            StartSequence("Run", Run());
        }

        IEnumerator<Wait> Run()
        {
            while (true)
            {
                yield return Wait(0.4f);
                var save = Engine.Album.SaveView("Test mark");
                while (save.State == PictureState.Pending) yield return NextFrame;
                Engine.Log.Write(save.Entry is { } e ? $"[album-test] saved {e.Name}" : "[album-test] not saved");
            }
        }
    }
}
