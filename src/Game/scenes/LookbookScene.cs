using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Lookbook;

namespace MakeoverDuel.Game.Scenes;

/// <summary>
/// "Lookbook", the gallery of saved looks: a title and a back button under the banner, a scrolling grid of cards
/// (newest first) with the card that invites a new look after them, the large view over it with "Back" and
/// "Delete", the question before a delete, a note, and the card that shows when there is nothing to show. The grid
/// has a pool of cards, enough for the rows its window can show and a row ahead each side, that the script hands
/// from look to look as it scrolls.
/// </summary>
public static class LookbookScene
{
    public const string Name = SceneNames.Lookbook;

    const float TopRow = 7.55f, ButtonSize = 1.3f;
    const float GridTop = 6.55f, GridBottom = -10f;
    /// <summary>The card's window for the look and its band, from the card's centre.</summary>
    const float WindowY = 0.31f, WindowWidth = 4.84f, WindowHeight = 9.68f, BandY = -5.11f;
    static readonly Color Plum = Color.FromRgb(0x6A, 0x2A, 0x5A), Rose = Color.FromRgb(0xC0, 0x3A, 0x80);

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var script = b.Object("Lookbook").Add<LookbookScript>();
        b.Object("Background").Sprite("Backgrounds/Loading", order: 0);

        b.Object("Looks_Back").At(-4.55f, TopRow).Image("UI/Back", ButtonSize, ButtonSize).Button(script, nameof(LookbookScript.Home)).TapSound();
        b.Back(script, nameof(LookbookScript.BackKey));
        b.Object("Looks_Title").At(0, TopRow).Text("My Looks", 0.95f, Rose, width: 7, height: 1.3f, outline: Color.White);
        script.CountText = b.Object("Looks_Count").At(0, 6.82f).Text("", 0.36f, Plum, width: 6, height: 0.5f, outline: Color.White).Object.GetComponent<UIText>();

        script.Looks = [.. b.Engine.Album.List()];
        // Built with every card, the invitation and the empty card showing, so a look ahead (built with no album)
        // knows every picture a first frame may draw; the script's start hides what it does not need before any drawing.
        (script.Grid, script.NewLookCard) = Grid(b, script);
        script.Empty = Empty(b, script);
        (script.Viewer, script.Large, script.LargeDate, script.Confirm) = Viewer(b, script);

        var note = b.Object("Looks_Note").At(0, -8.4f).Image("UI/LookPill", 8f, 1.6f, blocks: false).Inactive();
        script.NoteCard = note;
        script.NoteText = note.Child("Text").Text("", 0.45f, Color.White, width: 7.6f, height: 0.9f).Object.GetComponent<UIText>();
    }

    /// <summary>The grid: a vertical scroll view whose content holds the pool of cards and the invitation after the last look.</summary>
    static (ScrollView Grid, GameObject NewLook) Grid(SceneBuilder b, LookbookScript script)
    {
        var viewport = b.Object("Looks_Grid").At(0, (GridTop + GridBottom) / 2);
        var view = viewport.Add<ScrollView>();
        view.Vertical = true;
        view.Size = new Vector2(Camera.ViewWidth, GridTop - GridBottom);
        var content = viewport.Child("Content").Rect(Camera.ViewWidth, view.Size.Y, pivotY: 1);
        view.Content = content;
        for (int i = 0; i < LookGrid.PoolSize(view.Size.Y); i++)
        {
            var card = content.Child($"Look_{i}").Image("UI/LookCard", LookGrid.CardWidth, LookGrid.CardHeight).Button(script, nameof(LookbookScript.Open), i);
            // The look itself goes in the window once it is decoded.
            var thumb = card.Child("Picture").At(0, WindowY).Add<UIImage>();
            (thumb.Size, thumb.BlocksPointer) = (new Vector2(WindowWidth, WindowHeight), false);
            // The day it was kept, on the band under her.
            var date = card.Child("Date").At(0, BandY).Text("", 0.4f, Plum, width: 3.4f, height: 0.6f).Object.GetComponent<UIText>();
            script.Cells.Add(new LookCell(card, thumb, date));
        }
        var invite = content.Child("Looks_New").Image("UI/LookNew", LookGrid.CardWidth, LookGrid.CardHeight).Button(script, nameof(LookbookScript.NewLook)).TapSound();
        invite.Child("Title").At(0, -0.55f).Text("New look", 0.62f, Rose, width: 4.6f, height: 0.9f);
        invite.Child("Hint").At(0, -1.35f).Text("Dress her up again", 0.36f, Plum, width: 4.6f, height: 0.6f);
        return (view, invite);
    }

    /// <summary>What an empty lookbook says: how a look gets here, and a way to go and make one, with her waiting under it.</summary>
    static GameObject Empty(SceneBuilder b, LookbookScript script)
    {
        var state = b.Object("Looks_EmptyState");
        var card = b.Object("Looks_Empty", state).At(0, 3.35f).Image("UI/LookPanel", 9.6f, 6.3f, blocks: false);
        card.Object.GetComponent<UIImage>().PreserveAspect = false;
        card.Child("Camera").At(0, 1.95f).Image("UI/Camera", 1.55f, 1.55f, blocks: false);
        card.Child("Title").At(0, 0.7f).Text("No looks yet", 0.72f, Rose, width: 8.6f, height: 1f);
        card.Child("Hint_1").At(0, -0.25f).Text("Dress her up and show her whole,", 0.37f, Plum, width: 8.6f, height: 0.6f);
        card.Child("Hint_2").At(0, -0.85f).Text("then tap the camera to keep the look here.", 0.37f, Plum, width: 8.6f, height: 0.6f);
        var start = card.Child("Looks_Start").At(0, -2.1f).Image("UI/LookGo", 5.6f, 1.34f).Button(script, nameof(LookbookScript.NewLook)).TapSound();
        start.Object.GetComponent<UIImage>().PreserveAspect = false;
        start.Child("Label").Text("Start a makeover", 0.48f, Color.White, width: 5f, height: 0.7f, outline: Rose);
        // The menu's portrait, on the floor under the card: her pictures are loaded already, the menu being the way in.
        b.MenuGirl(0, -2.05f, 0.56f, order: 5, parent: state);
        return state;
    }

    /// <summary>
    /// One look large over a shade that takes every tap: "Back" where the grid's was, the day it was kept as the
    /// heading, the look in a white frame, and "Delete" under it; then the question, whose two answers differ at a
    /// glance.
    /// </summary>
    static (GameObject Viewer, UIImage Large, UIText Date, GameObject Confirm) Viewer(SceneBuilder b, LookbookScript script)
    {
        var viewer = b.Object("Viewer").Inactive();
        viewer.Child("Shade").Image("UI/white", Camera.ViewWidth, Camera.ViewHeight).ImageTint(new Color(0.2f, 0.08f, 0.22f, 1f))
            .Object.GetComponent<UIImage>().PreserveAspect = false;
        var date = viewer.Child("Date").At(0, TopRow).Text("", 0.62f, Color.White, width: 6.5f, height: 1f).Object.GetComponent<UIText>();
        var frame = viewer.Child("Frame").At(0, -0.85f).Image("UI/LookFrame", 8.5f, 14.75f, blocks: false);
        var large = frame.Child("Picture").Add<UIImage>();
        (large.Size, large.BlocksPointer) = (new Vector2(8.02f, 14.26f), false);
        viewer.Child("Back").At(-4.55f, TopRow).Image("UI/Back", ButtonSize, ButtonSize).Button(script, nameof(LookbookScript.Back)).TapSound();
        // The looks before and after it, over the frame's edges.
        var newer = viewer.Child("Look_Newer").At(-4.95f, -0.85f).Image("UI/LookNewer", 1.25f, 1.25f).Button(script, nameof(LookbookScript.Newer)).TapSound();
        var older = viewer.Child("Look_Older").At(4.95f, -0.85f).Image("UI/LookOlder", 1.25f, 1.25f).Button(script, nameof(LookbookScript.Older)).TapSound();
        (script.NewerButton, script.OlderButton) = (newer, older);
        var delete = viewer.Child("Delete").At(0, -9.15f).Image("UI/LookPillRed", 4.2f, 0.95f).Button(script, nameof(LookbookScript.Delete)).TapSound();
        delete.Object.GetComponent<UIImage>().PreserveAspect = false;
        delete.Child("Bin").At(-1.45f, 0.02f).Image("UI/Delete", 0.8f, 0.8f, blocks: false);
        delete.Child("Label").At(0.3f, 0).Text("Delete", 0.44f, Color.White, width: 2.6f, height: 0.6f);

        var confirm = viewer.Child("Confirm").Inactive();
        confirm.Child("Shade").Image("UI/white", Camera.ViewWidth, Camera.ViewHeight).ImageTint(new Color(0.16f, 0.07f, 0.18f, 0.55f))
            .Object.GetComponent<UIImage>().PreserveAspect = false;
        var card = confirm.Child("Card").At(0, -0.5f).Image("UI/LookPanel", 9f, 5f);
        card.Child("Question").At(0, 1.1f).Text("Delete this look?", 0.62f, Rose, width: 8f, height: 0.9f);
        card.Child("Hint").At(0, 0.25f).Text("It goes from your pictures folder too.", 0.34f, Plum, width: 8f, height: 0.6f);
        // Keeping is the white, quiet answer with a heart; deleting is red, with the bin.
        var keep = card.Child("Confirm_Keep").At(-2.1f, -1.15f).Image("UI/LookPillLight", 3.7f, 0.95f).Button(script, nameof(LookbookScript.Keep)).TapSound();
        keep.Object.GetComponent<UIImage>().PreserveAspect = false;
        keep.Child("Heart").At(-1.05f, 0).Image("UI/LookHeart", 0.45f, 0.45f, blocks: false);
        keep.Child("Label").At(0.25f, 0).Text("Keep", 0.44f, Plum, width: 2.4f, height: 0.6f);
        var yes = card.Child("Confirm_Delete").At(2.1f, -1.15f).Image("UI/LookPillRed", 3.7f, 0.95f).Button(script, nameof(LookbookScript.ConfirmDelete)).TapSound();
        yes.Object.GetComponent<UIImage>().PreserveAspect = false;
        yes.Child("Bin").At(-1.2f, 0.02f).Image("UI/Delete", 0.75f, 0.75f, blocks: false);
        yes.Child("Label").At(0.3f, 0).Text("Delete", 0.44f, Color.White, width: 2.4f, height: 0.6f);
        return (viewer, large, date, confirm);
    }
}
