using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>
/// The camera button of the dress-up preview: saves the look as the scene shows it (the album leaves the interface
/// out), with a white flash, the shutter and a note of where it went, or that it could not be saved, for two
/// seconds. A second press while a save is under way is not a second look.
/// </summary>
public sealed class LookCamera : Component
{
    public const string Mark = "Makeover Duel";
    public const float FlashSeconds = 0.35f, FlashAlpha = 0.9f;

    // Scene settings.
    public UIImage FlashImage = null!;
    public GameObject NoteCard = null!;
    public UIText NoteText = null!;
    public AudioSource Shutter = null!;

    AlbumSave? saving;
    int notes;

    /// <summary>Looks asked for by this button, saved or not.</summary>
    public int Presses { get; private set; }

    public void Shoot()
    {
        if (saving is { State: PictureState.Pending }) return;
        Presses++;
        saving = Engine.Album.SaveView(Mark);
        Shutter.Play();
        StartSequence("Flash", Flash());
        StartSequence("Report", Report(saving));
    }

    IEnumerator<Wait> Flash()
    {
        FlashImage.GameObject.SetActive(true);
        for (double start = Engine.Time.Now, t = 0; t < FlashSeconds; t = Engine.Time.Now - start)
        {
            FlashImage.Color = Color.WhiteWithAlpha(FlashAlpha * (1 - (float)(t / FlashSeconds)));
            yield return NextFrame;
        }
        FlashImage.GameObject.SetActive(false);
    }

    IEnumerator<Wait> Report(AlbumSave save)
    {
        while (save.State == PictureState.Pending) yield return NextFrame;
        int mine = ++notes;
        NoteText.Text = save.State == PictureState.Ready ? $"Saved to {Engine.Album.PlaceName}" : "The look could not be saved";
        NoteCard.SetActive(true);
        yield return Wait(LookbookScript.NoteSeconds);
        if (mine == notes) NoteCard.SetActive(false);
    }
}
