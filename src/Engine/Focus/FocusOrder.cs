namespace MakeoverDuel.Engine;

/// <summary>
/// Where the directions take the focus. Left and right go through the controls in reading order (rows from the top,
/// each from the left; a strip's tiles are one row, in their order, in view or not), so every control is reached and
/// none twice. Up and down go to the nearest control in the next row that way that is on screen, a sideways gap
/// counting double.
/// </summary>
internal static class FocusOrder
{
    public static List<FocusControl> Reading(IReadOnlyList<FocusControl> controls)
    {
        var byHeight = controls.OrderByDescending(c => c.Rect.Center.Y).ThenBy(c => c.Rect.Center.X).ToList();
        var order = new List<FocusControl>(byHeight.Count);
        int start = 0;
        while (start < byHeight.Count)
        {
            var anchor = byHeight[start];
            int end = start + 1;
            while (end < byHeight.Count && SameRow(anchor, byHeight[end])) end++;
            order.AddRange(byHeight.GetRange(start, end - start).OrderBy(c => c.Rect.Center.X));
            start = end;
        }
        return order;
    }

    static bool SameRow(FocusControl a, FocusControl b) =>
        MathF.Abs(a.Rect.Center.Y - b.Rect.Center.Y) < 0.5f * MathF.Min(a.Rect.Size.Y, b.Rect.Size.Y);

    public static FocusControl? Neighbour(IReadOnlyList<FocusControl> controls, FocusControl from, FocusMove move)
    {
        if (move is FocusMove.Left or FocusMove.Right)
        {
            var order = Reading(controls);
            int i = order.FindIndex(c => c.Object == from.Object);
            int j = move == FocusMove.Right ? i + 1 : i - 1;
            return i < 0 || j < 0 || j >= order.Count ? null : order[j];
        }
        float sign = move == FocusMove.Up ? 1 : -1;
        FocusControl? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in controls)
        {
            if (c.Object == from.Object || c.Clipped || SameRow(from, c)) continue;
            float dy = (c.Rect.Center.Y - from.Rect.Center.Y) * sign;
            if (dy <= 0) continue;
            float gap = MathF.Max(0, MathF.Abs(c.Rect.Center.X - from.Rect.Center.X) - (c.Rect.Size.X + from.Rect.Size.X) / 2);
            float score = dy + 2 * gap + 0.1f * MathF.Abs(c.Rect.Center.X - from.Rect.Center.X);
            if (score < bestScore) { best = c; bestScore = score; }
        }
        return best;
    }

    public static FocusControl? Nearest(IReadOnlyList<FocusControl> controls, System.Numerics.Vector2 point)
    {
        FocusControl? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in controls)
        {
            if (c.Clipped) continue;
            float d = System.Numerics.Vector2.Distance(c.Rect.Center, point);
            if (d < bestDistance) { best = c; bestDistance = d; }
        }
        return best;
    }
}
