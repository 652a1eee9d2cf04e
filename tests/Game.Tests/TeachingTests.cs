/*
 * Checks how the Teacher picks a lesson, shows it and drops it once the player has done the thing,
 * and how the settings keep that. The first test plays two visits in separate games: what the
 * first one reports through SettingRemembered is given to the second as its starting settings. The
 * second test stays in one game, so the lessons learned in the dress-up are still known when the
 * menu's tips button clears them.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Teaching;

namespace MakeoverDuel.Game.Tests;

/// <summary>The first visit teaches each step once, in the scene, until the player does it; the settings remember it.</summary>
public class TeachingTests
{
    static Teacher TeacherOf(TestGame g) => g.Engine.FindObjectOfType<Teacher>();

    /// <summary>
    /// The input takes screen points, so the world point goes through the camera first. The finger
    /// stays as set until the next call, so a tap takes two calls.
    /// </summary>
    static void Press(TestGame g, Vector2 world, bool down)
    {
        var s = g.Engine.MainCamera.WorldToScreenPoint(new Vector3(world, 0));
        g.Engine.Input.Set(new Vector2(s.X, s.Y), down);
        g.Step();
    }

    [Fact]
    public void The_shower_is_shown_until_the_player_takes_it_and_then_is_learned_for_every_later_visit()
    {
        var remembered = new List<(string, string)>();
        var g = new TestGame();
        // Subscribed before the scene opens, so that the list compared below holds whatever is
        // remembered during the visit.
        g.Engine.SettingRemembered += (k, v) => remembered.Add((k, v));
        g.Open("Spa_Scene");
        var teacher = TeacherOf(g);
        g.StepUntil(() => teacher.Showing is not null);
        Assert.Equal(Lessons.Shower, teacher.Showing);
        Assert.Equal("Drag the shower over her face", teacher.CaptionText.Text);
        g.Step(20); // the hand fades in
        Assert.True(teacher.HandShows && teacher.Caption.ActiveSelf);
        g.Step(60); // it loops, still there
        Assert.True(teacher.HandShows);

        var shower = g.Find("Shower").Transform.Position;
        Press(g, new Vector2(shower.X, shower.Y), true);
        g.Step();
        Assert.Null(teacher.Showing);
        Assert.False(teacher.HandShows || teacher.Caption.ActiveSelf);
        // Exactly one entry: taking the shower marks its own lesson and no other.
        Assert.Equal([(Lessons.Key(Lessons.Shower), "done")], remembered);

        // The next visit, with what the settings file kept: the shower comes untaught.
        var again = new TestGame(new Dictionary<string, string> { [Lessons.Key(Lessons.Shower)] = "done" });
        again.Open("Spa_Scene");
        again.StepUntil(() => again.Find("Shower").FindComponent<MakeoverDuel.Game.Spa.SpaDrag>() is not null);
        // Longer than the 20 frames the hand needs to fade in, so a lesson that started late would
        // be seen.
        again.Step(30);
        Assert.Null(TeacherOf(again).Showing);
        Assert.False(TeacherOf(again).HandShows);
    }

    [Fact]
    public void The_dress_up_teaches_a_category_then_an_item_and_the_menus_tips_button_brings_every_lesson_back()
    {
        var g = new TestGame();
        g.Open("MainScene");
        var teacher = TeacherOf(g);
        Assert.Equal(Lessons.Category, teacher.Showing);
        g.Tap("Hair_Button");
        Assert.Null(teacher.Showing);
        g.Step(130); // the strip shows its items first
        Assert.Equal(Lessons.Item, teacher.Showing);
        // The hand points at the item to tap, so its place is used as the target instead of naming
        // an item.
        var at = teacher.Hand.Transform.Position;
        // TapLoop is in seconds. Waiting one frame less than a full loop, 89 frames if it were 1.5
        // s, lets the frame inside Press complete it.
        g.Step((int)(Teacher.TapLoop * 60) - 1);
        Press(g, new Vector2(at.X, at.Y + 0.05f), true);
        Press(g, new Vector2(at.X, at.Y + 0.05f), false);
        // Another lesson may follow at once, so this only asks that the item lesson is over.
        Assert.NotEqual(Lessons.Item, teacher.Showing);
        Assert.True(Lessons.Learned(g.Engine, Lessons.Category) && Lessons.Learned(g.Engine, Lessons.Item));

        g.Open("MainMenu");
        g.Step(60);
        g.Tap("Tips_Button");
        Assert.All(Lessons.All, lesson => Assert.False(Lessons.Learned(g.Engine, lesson)));
        Assert.NotNull(g.Engine.TryFind("Tips_Note"));
    }
}
