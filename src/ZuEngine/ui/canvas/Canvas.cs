namespace ZuEngine.UI;

/// <summary>
/// The root of what is drawn over the picture. It covers the screen, and is scaled so that it is never smaller than
/// its design size. Inside another canvas it only serves as a switch that hides without deactivating.
/// </summary>
public sealed class Canvas : Behaviour
{
    static readonly List<Canvas> live = [];

    public Vector2 designSize = new(1280, 720);

    /// <summary>Higher orders are drawn later and hit first.</summary>
    public int order;

    static Canvas() => Engine.stopped += () => aboutToDraw = null;

    /// <summary>Raised each frame once the layout is settled.</summary>
    public static event Action? aboutToDraw;

    /// <summary>Pixels per canvas unit.</summary>
    public float scale => MathF.Max(MathF.Min(pixelArea.width / designSize.X, pixelArea.height / designSize.Y), 0.01f);

    public Rect pixelArea => new(default, Engine.isRunning ? Engine.host.screenSize : designSize);

    bool isOutermost => transform.parent?.FindInParents<Canvas>() == null;

    /// <summary>Brings the size and layout of every canvas up to date now.</summary>
    public static void SettleAll()
    {
        using var canvases = Outermost();
        foreach (var canvas in canvases)
        {
            canvas.CoverScreen();
            Layout.Settle(canvas.rect);
        }
    }

    internal static void PrepareToDraw()
    {
        SettleAll();
        if (aboutToDraw != null) Log.Guard(aboutToDraw);
    }

    /// <summary>From back to front.</summary>
    internal static ScratchList<Canvas> Outermost()
    {
        var sorted = ScratchList<Canvas>.Rent();
        foreach (var canvas in live)
        {
            if (!canvas.isOutermost) continue;
            int place = sorted.Count;
            while (place > 0 && sorted[place - 1].order > canvas.order) place--;
            sorted.Insert(place, canvas);
        }

        return sorted;
    }

    internal static bool Shows(Entity entity) => entity.isActive && entity.Find<Canvas>() is not { enabled: false };

    protected override void Created()
    {
        if (!isOutermost) return;
        CoverScreen();

        // Screens are measured and filled before they are first shown.
        foreach (var each in FindAllInChildren<UIRect>(includeInactive: true))
        {
            if (each == transform || !each.entity.isActive) Layout.Settle(each);
        }
    }

    protected override void Enabled() => live.Add(this);

    protected override void Disabled() => live.Remove(this);

    void CoverScreen()
    {
        var size = pixelArea.size / scale;
        var position = new Vector3(pixelArea.size * this.rect.pivot, 0);
        if (this.rect.size == size && transform.position == position && transform.localScale.X == scale) return;
        transform.localScale = new(scale);
        this.rect.size = size;
        transform.position = position;
    }
}
