namespace ZuEngine.UI;

/// <summary>
/// Something that the player operates. Its face lightens under the pointer and darkens while pressed, and the whole
/// widget is dimmed while locked.
/// </summary>
public abstract class Widget : Behaviour, IHoverTarget, IPressTarget, IReleaseTarget
{
    const float TintsPerSecond = 20;

    public bool interactable = true;
    public Graphic? face;
    public Color hoverTint = Color.white, pressTint = new(0.78f, 0.78f, 0.78f);

    /// <summary>
    /// How far the face is mixed toward white under the pointer. A tint only multiplies, which cannot brighten a face
    /// that is drawn at full colour or a dark one visibly.
    /// </summary>
    public float hoverLift = 0.16f;

    /// <summary>The opacity of the whole widget while it is not interactable.</summary>
    public float lockedAlpha = 0.4f;

    bool isHovered, isPressed;

    static Widget() => Engine.stopped += () => operated = null;

    /// <summary>
    /// Raised when the player works any widget, before its own event. This is where click sounds hook in.
    /// </summary>
    public static event Action<Widget>? operated;

    /// <summary>Live, interactable, and in no canvas group that is locked.</summary>
    public bool isUsable
    {
        get
        {
            for (var each = transform; each != null; each = each.parent)
            {
                if (each.Find<CanvasGroup>() is { interactable: false }) return false;
            }

            return isLive && interactable;
        }
    }

    public void OnHover(bool isOver) => isHovered = isOver;

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed = true;

    public void OnPointerUp(PointerEvent pointer) => isPressed = false;

    /// <summary>
    /// The state's tint and lift, which the painter spreads over the whole widget where the face shows nothing, as on
    /// a card that is all pictures.
    /// </summary>
    internal Color stateTint { get; private set; } = Color.white;

    internal float stateLift { get; private set; }

    internal bool showsStateOnWhole => face is null or HitArea;

    protected override void LateTick()
    {
        bool shows = (isHovered || isPressed) && isUsable;
        var (tint, lift) = !shows ? (Color.white, 0f) : isPressed ? (pressTint, 0f) : (hoverTint, hoverLift);
        float step = Maths.Clamp01(TintsPerSecond * Clock.realDeltaTime);
        stateTint = Color.Lerp(stateTint, tint, step);
        stateLift = Maths.Lerp(stateLift, lift, step);

        // Arrives exactly, so that the resting face is drawn as it was authored.
        if (MathF.Abs(stateLift - lift) < 1e-3f) stateLift = lift;
        if ((stateTint - tint).ToVector4().LengthSquared() < 1e-6f) stateTint = tint;
        if (face == null || showsStateOnWhole) return;
        (face.tint, face.lift) = (stateTint, stateLift);
    }

    protected override void Disabled()
    {
        isHovered = isPressed = false;
        (stateTint, stateLift) = (Color.white, 0);
        if (face == null) return;
        face.tint = Color.white;
        face.lift = 0;
    }

    protected void ReportOperated() => operated?.Invoke(this);
}
