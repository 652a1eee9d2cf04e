/*
 * Tests LookCamera in a small scene of its own, with only a camera, a "Back" picture and the
 * button beside it. Open builds that scene and can make the album refuse saves; the tests then
 * press the button or call Shoot directly. The album's Marks record each look asked for and its
 * Entries those really saved, so comparing them tells a refused press from a failed save.
 */
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Lookbook;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game.Tests.Lookbook;

/// <summary>The camera button beside a "Back": the save it asks for, the flash, the shutter, and the note either way.</summary>
public class LookCameraTests
{
    static (TestGame Game, LookCamera Camera) Open(bool failing = false)
    {
        var g = new TestGame();
        g.Resources.AddClip("Shutter", 0.3f);
        // Set before the scene opens, so that the first save already fails.
        g.Album.FailSaves = failing;
        g.Engine.Scenes.Register("CameraTest", b =>
        {
            b.Camera();
            var back = b.Object("Back").At(-4.7f, 6).Image("UI/Back", 1.5f, 1.5f);
            b.LookCamera(back, 1.75f, 1.3f);
        });
        g.Open("CameraTest");
        return (g, g.Engine.FindObjectOfType<LookCamera>());
    }

    [Fact]
    public void The_camera_answers_the_moment_the_finger_goes_down_before_any_release()
    {
        var (g, _) = Open();
        var r = g.Find("Look_Camera").GetComponent<UIElement>().WorldRect;
        // Input is given in screen points, so the button's world centre is converted first.
        var s = g.Engine.MainCamera.WorldToScreenPoint(new System.Numerics.Vector3(r.Center.X, r.Center.Y, 0));
        g.Engine.Input.Set(new System.Numerics.Vector2(s.X, s.Y), true);
        g.Step();
        Assert.Equal([LookCamera.Mark], g.Album.Marks);
        // Filtered to the two sounds that matter here: the shutter must play once, and the
        // ordinary click not at all.
        Assert.Equal(["Shutter"], g.Audio.Played.Where(p => p is "Shutter" or "Click"));
        Assert.NotNull(g.Engine.TryFind("Look_Flash"));
        g.Step(10);
        g.Engine.Input.Set(new System.Numerics.Vector2(s.X, s.Y), false);
        g.Step();
        Assert.Single(g.Album.Marks); // the release takes no second look
    }

    [Fact]
    public void A_press_saves_one_look_with_the_mark_flashes_clicks_and_says_where_it_went_for_two_seconds()
    {
        var (g, camera) = Open();
        // "Back" stands at -4.7 and the button 1.75 to its right: -4.7 + 1.75 = -2.95.
        Assert.Equal(-2.95f, g.Find("Look_Camera").Transform.Position.X, 4); // beside "Back", and moving with it
        g.Tap("Look_Camera");
        Assert.Equal([LookCamera.Mark], g.Album.Marks);
        Assert.Contains("Shutter", g.Audio.Played);
        Assert.True(g.Engine.TryFind("Look_Flash") is not null);
        g.Step(); // the album has written it by the next frame
        Assert.Equal("Saved to Pictures/Makeover Duel", camera.NoteText.Text);
        Assert.True(g.Engine.TryFind("Look_Note") is not null);

        // The cast drops any part of a frame, so one more is added to get past the end of the
        // flash.
        g.Step((int)(LookCamera.FlashSeconds * 60) + 1);
        Assert.Null(g.Engine.TryFind("Look_Flash"));
        g.Step((int)(LookbookScript.NoteSeconds * 60));
        Assert.Null(g.Engine.TryFind("Look_Note"));
        Assert.Single(g.Album.Entries);
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void The_flash_fades_from_bright_to_nothing()
    {
        var (g, camera) = Open();
        camera.Shoot();
        float first = camera.FlashImage.Color.A;
        g.Step(10);
        float later = camera.FlashImage.Color.A;
        Assert.Equal(LookCamera.FlashAlpha, first, 3);
        // Ten frames on, the flash must have lost at least 0.3 of its alpha but still be visible.
        Assert.InRange(later, 0.01f, first - 0.3f);
    }

    [Fact]
    public void A_second_press_while_the_first_is_saving_is_not_a_second_look()
    {
        var (g, camera) = Open();
        camera.Shoot();
        // No step lies between these two calls, so the second meets a save still in progress and
        // is ignored. The third comes after a step and counts, which makes two looks.
        camera.Shoot();
        g.Step();
        camera.Shoot();
        g.Step();
        Assert.Equal(2, g.Album.Marks.Count);
        Assert.Equal(2, g.Album.Entries.Count);
    }

    [Fact]
    public void A_look_that_cannot_be_saved_says_so_and_the_scene_goes_on()
    {
        var (g, camera) = Open(failing: true);
        g.Tap("Look_Camera");
        g.Step();
        Assert.Equal("The look could not be saved", camera.NoteText.Text);
        Assert.Empty(g.Album.Entries);
        g.Tap("Look_Camera");
        // A failed save must not leave the camera busy: the second press is asked for as well,
        // though nothing was stored.
        Assert.Equal(2, g.Album.Marks.Count);
        Assert.Empty(g.ErrorLines);
    }
}
