using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Lookbook;

namespace MakeoverDuel.Game.Scenes;

/// <summary>
/// "Lookbook", the gallery of saved looks: a title and a back button under the banner, a scrolling grid of prints
/// built from the album's list (newest first), the large view over it with "Back" and "Delete", the question before
/// a delete, a note, and the card that shows when there is nothing to show.
/// </summary>
public static class LookbookScene
{
    public const string Name = SceneNames.Lookbook;

    const float TopRow = 7.55f, ButtonSize = 1.3f;
    const float GridTop = 6.55f, GridBottom = -10f;
    static readonly Color Plum = Color.FromRgb(0x6A, 0x2A, 0x5A), Rose = Color.FromRgb(0xC0, 0x3A, 0x80);

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var script = b.Object("Lookbook").Add<LookbookScript>();
        b.Object("Background").Sprite("Backgrounds/Loading", order: 0);

        b.Object("Looks_Back").At(-4.55f, TopRow).Image("UI/Back", ButtonSize, ButtonSize).Button(script, nameof(LookbookScript.Home)).TapSound();
        b.Back(script, nameof(LookbookScript.BackKey));
        b.Object("Looks_Title").At(0.4f, TopRow).Text("My Looks", 0.95f, Rose, width: 7, height: 1.3f, outline: Color.White);

        script.Grid = Grid(b, script);
        script.Empty = Empty(b);
        (script.Viewer, script.Large, script.Confirm) = Viewer(b, script);

        var note = b.Object("Looks_Note").At(0, -8.4f).Image("UI/LookPill", 8f, 1.6f, blocks: false).Inactive();
        script.NoteCard = note;
        script.NoteText = note.Child("Text").Text("", 0.45f, Color.White, width: 7.6f, height: 0.9f).Object.GetComponent<UIText>();
    }

    /// <summary>The grid: a vertical scroll view whose content holds one print per saved look.</summary>
    static ScrollView Grid(SceneBuilder b, LookbookScript script)
    {
        var viewport = b.Object("Looks_Grid").At(0, (GridTop + GridBottom) / 2);
        var view = viewport.Add<ScrollView>();
        view.Vertical = true;
        view.Size = new Vector2(Camera.ViewWidth, GridTop - GridBottom);
        var entries = b.Engine.Album.List();
        var content = viewport.Child("Content").Rect(Camera.ViewWidth, LookGrid.ContentHeight(entries.Count), pivotY: 1);
        view.Content = content;
        for (int i = 0; i < entries.Count; i++)
        {
            var at = LookGrid.CellAt(i);
            var cell = content.Child($"Look_{i}").At(at.X, at.Y)
                .Image("UI/LookFrame", 3.3f, 5.6f).Button(script, nameof(LookbookScript.Open), entries[i].Name);
            // The look itself goes here once it is decoded.
            var thumb = cell.Child("Picture").At(0, 0.07f).Add<UIImage>();
            (thumb.Size, thumb.BlocksPointer) = (new Vector2(2.87f, 5.1f), false);
            // The day it was kept, large enough to read over the foot of the print.
            cell.Child("Date").At(0, -2.2f).Text(LookCard.DateOf(entries[i]), 0.34f, Color.White, width: 2.7f, height: 0.5f, outline: Plum);
            script.Prints.Add(new LookPrint(entries[i], cell, thumb));
        }
        return view;
    }

    /// <summary>What an empty lookbook says: how a look gets here.</summary>
    static GameObject Empty(SceneBuilder b)
    {
        var card = b.Object("Looks_Empty").At(0, 0.5f).Image("UI/LookPanel", 9.6f, 5.33f, blocks: false);
        card.Child("Camera").At(0, 1.45f).Image("UI/Camera", 1.5f, 1.5f, blocks: false);
        card.Child("Title").At(0, 0.15f).Text("No looks yet", 0.7f, Rose, width: 8.6f, height: 1f);
        card.Child("Hint_1").At(0, -0.95f).Text("Dress her up, tap the eye to see her whole,", 0.38f, Plum, width: 8.6f, height: 0.6f);
        card.Child("Hint_2").At(0, -1.6f).Text("then the camera: the look is kept here.", 0.38f, Plum, width: 8.6f, height: 0.6f);
        return card;
    }

    /// <summary>One look large over a shade that takes every tap, "Back" and "Delete" above it, and the question.</summary>
    static (GameObject Viewer, UIImage Large, GameObject Confirm) Viewer(SceneBuilder b, LookbookScript script)
    {
        var viewer = b.Object("Viewer").Inactive();
        viewer.Child("Shade").Image("UI/white", Camera.ViewWidth, Camera.ViewHeight).ImageTint(new Color(0.16f, 0.07f, 0.18f, 0.88f))
            .Object.GetComponent<UIImage>().PreserveAspect = false;
        var frame = viewer.Child("Frame").At(0, -1.45f).Image("UI/LookFrame", 9.43f, 16f, blocks: false);
        var large = frame.Child("Picture").At(0, 0.2f).Add<UIImage>();
        (large.Size, large.BlocksPointer) = (new Vector2(8.2f, 14.57f), false);
        viewer.Child("Back").At(-4.55f, TopRow).Image("UI/Back", ButtonSize, ButtonSize).Button(script, nameof(LookbookScript.Back)).TapSound();
        viewer.Child("Delete").At(4.55f, TopRow).Image("UI/Delete", ButtonSize, ButtonSize).Button(script, nameof(LookbookScript.Delete)).TapSound();

        var confirm = viewer.Child("Confirm").Inactive();
        confirm.Child("Shade").Image("UI/white", Camera.ViewWidth, Camera.ViewHeight).ImageTint(new Color(0.16f, 0.07f, 0.18f, 0.5f))
            .Object.GetComponent<UIImage>().PreserveAspect = false;
        var card = confirm.Child("Card").At(0, -0.5f).Image("UI/LookPanel", 9f, 5f);
        card.Child("Question").At(0, 1f).Text("Delete this look?", 0.62f, Rose, width: 8f, height: 0.9f);
        card.Child("Hint").At(0, 0.15f).Text("It goes from your pictures folder too.", 0.34f, Plum, width: 8f, height: 0.6f);
        // The two answers differ at a glance: keeping is the light, quiet one; deleting is dark, with the bin.
        var keep = card.Child("Confirm_Keep").At(-2.1f, -1.2f).Image("UI/LookPanel", 3.6f, 0.8f).Button(script, nameof(LookbookScript.Keep)).TapSound();
        keep.Object.GetComponent<UIImage>().PreserveAspect = false;
        keep.Child("Label").Text("Keep", 0.42f, Plum, width: 3.2f, height: 0.6f);
        var delete = card.Child("Confirm_Delete").At(2.1f, -1.2f).Image("UI/LookPill", 3.6f, 0.72f).Button(script, nameof(LookbookScript.ConfirmDelete)).TapSound();
        delete.Child("Bin").At(-1.2f, 0).Image("UI/Delete", 0.66f, 0.66f, blocks: false);
        delete.Child("Label").At(0.3f, 0).Text("Delete", 0.42f, Color.White, width: 2.4f, height: 0.6f);
        return (viewer, large, confirm);
    }
}
