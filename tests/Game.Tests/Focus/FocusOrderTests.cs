using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Testing;

namespace MakeoverDuel.Game.Tests.Focus;

/// <summary>In every scene, at every moment, the focus can reach each control a tap could press, and each only once.</summary>
public class FocusOrderTests
{
    /// <summary>
    /// Everything a press could reach, found by trying a press (without making one) every 0.2 units over the view: the
    /// pointer's own answer, not the focus's. The backdrop a finger slides (it covers the whole view) is not a control.
    /// </summary>
    static HashSet<GameObject> Pressable(GameEngine engine)
    {
        var found = new HashSet<GameObject>();
        var view = engine.MainCamera.View;
        for (float y = view.Min.Y + 0.05f; y < view.Max.Y; y += 0.2f)
            for (float x = view.Min.X + 0.05f; x < view.Max.X; x += 0.2f)
                if (engine.Pointer.TargetAt(new Vector2(x, y)) is { } o && !Backdrop(o, view)) found.Add(o);
        return found;
    }

    static bool Backdrop(GameObject o, Bounds view) =>
        o.FindComponent<BoxCollider>() is { } box && box.Bounds.Size.X >= view.Size.X * 0.9f && box.Bounds.Size.Y >= view.Size.Y * 0.9f;

    /// <summary>The problems with the focus order now, none when it is whole.</summary>
    static IEnumerable<string> Faults(GameEngine engine)
    {
        var controls = engine.Focus.Controls.Select(c => c.Object).ToList();
        foreach (var twice in controls.GroupBy(o => o).Where(g => g.Count() > 1)) yield return $"{twice.Key.Name} found twice";
        foreach (var o in Pressable(engine).Where(o => !controls.Contains(o))) yield return $"{o.Name} can be pressed but not focused";
        if (controls.Count == 0) yield break;
        var reached = new HashSet<GameObject> { controls[0] };
        var queue = new Queue<GameObject>(reached);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var move in Enum.GetValues<FocusMove>())
                if (engine.Focus.Neighbour(at, move) is { } next && reached.Add(next)) queue.Enqueue(next);
        }
        foreach (var o in controls.Where(o => !reached.Contains(o))) yield return $"{o.Name} cannot be reached from {controls[0].Name}";
    }

    [Fact]
    public void Through_a_whole_visit_every_pressable_control_can_be_reached_and_none_is_found_twice()
    {
        var g = new TestGame(seed: 5).Boot();
        var player = new KeysPlayer(new FocusKeys());
        var faults = new HashSet<string>();
        var scenes = new HashSet<string>();
        for (int frame = 0; frame < 240 * 60 && player.ExitCode is null; frame++)
        {
            player.BeforeStep(g.Engine, TestGame.Dt);
            g.Engine.Step(TestGame.Dt);
            if (frame % 40 != 0 || g.Engine.Focus.Controls.Count == 0) continue;
            scenes.Add(g.Scene!);
            foreach (var f in Faults(g.Engine)) faults.Add($"{g.Scene}: {f}");
        }
        Assert.Equal(0, player.ExitCode);
        Assert.Equal(["MainMenu", "MainScene", "Spa_Scene", "Vs_Scene"], scenes.Order(StringComparer.Ordinal));
        Assert.Empty(faults);
    }

    [Fact]
    public void In_the_lookbook_the_cards_the_viewer_and_its_question_can_all_be_reached()
    {
        var g = new TestGame();
        for (int i = 0; i < 7; i++) g.Album.Add($"look-{i:0000}.png");
        g.Open("Lookbook");
        g.Step(60);
        var focus = g.Engine.Focus;
        void Key(FocusMove m) { focus.Input.Move(m); g.Step(); }
        void Confirm() { focus.Input.Confirm(); g.Step(3); g.Step(30); }
        Key(FocusMove.Down);
        Assert.Empty(Faults(g.Engine));
        int cards = g.Engine.FindObjectOfType<MakeoverDuel.Game.Lookbook.LookbookScript>().Cells.Count(c => c.Index >= 0);
        Assert.InRange(cards, 4, 7);
        int invitation = g.Engine.TryFind("Looks_New") is null ? 0 : 1;
        Assert.Equal(1 + cards + invitation, focus.Controls.Count); // the back button, the cards near the window, the new look once near

        // A card opens the viewer; its delete asks; each stage is whole.
        while (focus.Current?.Name.StartsWith("Looks_Back", StringComparison.Ordinal) != false) Key(FocusMove.Right);
        Confirm();
        Assert.Empty(Faults(g.Engine));
        Assert.Contains(focus.Controls, c => c.Object.Name == "Delete");
        while (focus.Current?.Name != "Delete") Key(FocusMove.Right);
        Confirm();
        Assert.Empty(Faults(g.Engine));
        Assert.Contains(focus.Controls, c => c.Object.Name == "Confirm_Keep");
    }
}
