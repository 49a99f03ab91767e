namespace ZuEngine.UI;

/// <summary>
/// Measures and arranges rectangles. Every shown rectangle is measured once a frame, so nothing has to report its
/// changes; one is moved only when its place has changed, so it may be animated where it stands.
/// </summary>
public static class Layout
{
    static int pass;

    /// <summary>Arranges everything at and below the rectangle now, under inactive parents too.</summary>
    public static void Settle(UIRect rect)
    {
        pass++;
        Arrange(rect);
    }

    internal static float WidthOf(UIRect rect)
    {
        if (rect.fixedSize.X > 0) return rect.fixedSize.X;
        ref var memo = ref rect.memo;
        if (memo.widthPass == pass) return memo.width;
        memo.widthPass = pass;
        return memo.width = MathF.Max(rect.Find<IMeasured>()?.PreferredWidth() ?? 0, rect.leastSize.X);
    }

    internal static float HeightOf(UIRect rect, float width)
    {
        if (rect.fixedSize.Y > 0) return rect.fixedSize.Y;
        ref var memo = ref rect.memo;
        if (memo.heightPass == pass && memo.heightWidth == width) return memo.height;
        (memo.heightPass, memo.heightWidth) = (pass, width);
        return memo.height = MathF.Max(rect.Find<IMeasured>()?.PreferredHeight(width) ?? 0, rect.leastSize.Y);
    }

    /// <summary>The corner is measured right and down from the parent's top-left corner.</summary>
    internal static void Place(UIRect rect, Vector2 corner, Vector2 size)
    {
        var place = new Rect(corner, size);
        if (rect.memo.place == place) return;
        rect.memo.place = place;
        rect.anchors = new(0, 1, 0, 0);
        rect.extraSize = size;
        rect.anchoredPosition = new Vector2(corner.X, -corner.Y - size.Y) + size * rect.pivot;
    }

    static void Arrange(UIRect rect)
    {
        if (rect.Find<SizeFitter>() is { enabled: true } fitter) fitter.Fit();
        if (rect.Find<LayoutGroup>() is { enabled: true } group) group.Arrange();
        for (int i = 0; i < rect.childCount; i++)
        {
            if (rect.GetChild(i) is UIRect { entity.isActive: true } child) Arrange(child);
        }
    }

    /// <summary>What has been worked out for one rectangle.</summary>
    internal struct Memo
    {
        public int widthPass, heightPass;
        public float width, height, heightWidth;
        public Rect? place;
    }
}
