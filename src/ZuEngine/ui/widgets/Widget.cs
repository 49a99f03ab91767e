namespace ZuEngine.UI;

/// <summary>
/// Something that the player operates. It tints its face under the pointer, and is dimmed while locked.
/// </summary>
public abstract class Widget : Behaviour, IHoverTarget, IPressTarget, IReleaseTarget
{
    const float TintsPerSecond = 20;

    public bool interactable = true;
    public Graphic? face;
    public Color hoverTint = new(1.18f, 1.18f, 1.18f), pressTint = new(0.8f, 0.8f, 0.8f);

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

    protected override void LateTick()
    {
        if (face == null) return;
        var wanted = !(isHovered || isPressed) || !isUsable ? Color.white : isPressed ? pressTint : hoverTint;
        face.tint = Color.Lerp(face.tint, wanted, TintsPerSecond * Clock.realDeltaTime);
    }

    protected override void Disabled()
    {
        isHovered = isPressed = false;
        if (face != null) face.tint = Color.white;
    }

    protected void ReportOperated() => operated?.Invoke(this);
}
