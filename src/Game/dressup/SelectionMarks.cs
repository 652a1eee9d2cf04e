using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Teaching;

namespace MakeoverDuel.Game.Dressup;

/// <summary>
/// What the dress-up shows of the player's choices, read afresh from the scene each frame so it is right whatever
/// happened in between: a ring round the open category's button and its name on the strip, the strip's hint only while no panel is open, and
/// on the open panel a mark on the card of the item she wears (the newest copy in the category's container, or
/// the item picture on her eyes or lips).
/// </summary>
public sealed class SelectionMarks : Component
{
    sealed record Panel(WardrobeCategory Category, GameObject Ring, GameObject Mark, Dictionary<string, Vector3> Cards);

    readonly List<Panel> panels = [];
    public MainScene_Script Script { get; set; } = null!;
    public GameObject Hint { get; set; } = null!;
    /// <summary>The tab that names the open category, and its text.</summary>
    public GameObject Title { get; set; } = null!;
    public UIText TitleText { get; set; } = null!;
    /// <summary>Whose line says the strip's hint more plainly while it teaches the first category.</summary>
    public Teacher? Teacher { get; set; }
    string shownFor = "\0";

    /// <summary>A category's ring (on its button), its worn mark (in the panel's content) and its cards by item name.</summary>
    public void Add(WardrobeCategory category, GameObject ring, GameObject mark, Dictionary<string, Vector3> cards) =>
        panels.Add(new Panel(category, ring, mark, cards));

    protected override void Update()
    {
        string open = Script.items_Selected;
        if (open != shownFor)
        {
            shownFor = open;
            foreach (var p in panels) p.Ring.SetActive(p.Category.ButtonName == open);
            var category = panels.Find(p => p.Category.ButtonName == open)?.Category;
            Title.SetActive(category is not null);
            TitleText.Text = category?.Title ?? "";
        }
        Hint.SetActive(open.Length == 0 && Teacher?.Showing != Lessons.Category);
        foreach (var p in panels)
        {
            if (p.Category.ButtonName != open) continue;
            if (WornItem(p.Category) is { } item && p.Cards.TryGetValue(item, out var at))
            {
                p.Mark.Transform.LocalPosition = at;
                p.Mark.SetActive(true);
            }
            else p.Mark.SetActive(false);
        }
    }

    string? WornItem(WardrobeCategory category)
    {
        if (category.PictureOf is { } own) return Engine.TryFind(own)?.FindComponent<SpriteRenderer>()?.Sprite?.Name;
        if (category.Container is not { } name || Engine.TryFind(name) is not { } container) return null;
        for (int i = container.ChildCount - 1; i >= 0; i--)
        {
            var copy = container.GetChild(i);
            if (!copy.IsDestroyQueued) return copy.FindComponent<SpriteRenderer>()?.Sprite?.Name;
        }
        return null;
    }
}
