namespace ZuEngine.UI;

/// <summary>Finds what lies under a point of the screen, in the reverse of the order of drawing.</summary>
public static class HitTest
{
    public static Entity? Nearest(Vector2 point)
    {
        using var hits = ScratchList<Entity>.Rent();
        return All(point, hits) is [var nearest, ..] ? nearest : null;
    }

    /// <summary>Replaces the list's content with every hit, nearest first, and returns it.</summary>
    public static List<Entity> All(Vector2 point, List<Entity> hits)
    {
        hits.Clear();
        using var canvases = Canvas.Outermost();
        foreach (var canvas in canvases) Collect(canvas.entity, point, hits);
        hits.Reverse();
        return hits;
    }

    static void Collect(Entity entity, Vector2 point, List<Entity> hits)
    {
        if (!Canvas.Shows(entity) || entity.Find<CanvasGroup>() is { catchesPointer: false }) return;
        if (entity.Find<Graphic>() is { enabled: true, catchesPointer: true } graphic && graphic.IsHit(point))
            hits.Add(entity);
        if (entity.Find<Mask>() is { enabled: true } && !entity.rect.Covers(point)) return;
        foreach (var child in entity.transform) Collect(child.entity, point, hits);
    }
}
