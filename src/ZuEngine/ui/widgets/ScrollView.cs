namespace ZuEngine.UI;

/// <summary>Moves its content behind a viewport, by wheel and by drag, and lets a flick glide to a stop.</summary>
public sealed class ScrollView : Behaviour, IDragTarget, IWheelTarget
{
    const float UnitsPerNotch = 64;

    /// <summary>A glide loses this share of its speed each second, compounded.</summary>
    const float Friction = 6;

    public UIRect viewport = null!;

    /// <summary>A child of the viewport.</summary>
    public UIRect content = null!;

    public bool horizontal, vertical = true;

    Vector2 velocity, dragged;
    bool isDragging;

    /// <summary>1 is the top.</summary>
    public float verticalPosition
    {
        get => slack.Y > 0 ? 1 - Maths.Clamp01(scrolled.Y / slack.Y) : 1;
        set => Jump(scrolled with { Y = (1 - value) * slack.Y });
    }

    Vector2 slack => Vector2.Max(content.size - viewport.size, default);

    /// <summary>How much of the content is hidden to the left of the viewport, and above it.</summary>
    Vector2 scrolled => new(
        viewport.area.x - (content.localPosition.X + content.area.x),
        content.localPosition.Y + content.area.max.Y - viewport.area.max.Y);

    public void OnBeginDrag(PointerEvent pointer) => (isDragging, velocity) = (true, default);

    public void OnDrag(PointerEvent pointer)
    {
        var step = new Vector2(-pointer.delta.X, pointer.delta.Y) / MathF.Max(viewport.worldScale.X, 0.01f);
        dragged += step;
        ScrollTo(scrolled + step);
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public void OnWheel(PointerEvent pointer) =>
        Jump(scrolled - pointer.wheel * UnitsPerNotch * (vertical ? Vector2.UnitY : Vector2.UnitX));

    protected override void LateTick()
    {
        float seconds = Clock.realDeltaTime;
        velocity =
            isDragging ? Maths.Lerp(velocity, dragged / seconds, 0.5f) : velocity * MathF.Exp(-Friction * seconds);
        dragged = default;
        if (velocity.LengthSquared() < 1) velocity = default;
        if (!isDragging) ScrollTo(scrolled + velocity * seconds);
    }

    protected override void Disabled() => (isDragging, velocity) = (false, default);

    void Jump(Vector2 target)
    {
        velocity = default;
        ScrollTo(target);
    }

    void ScrollTo(Vector2 target)
    {
        var step = Vector2.Clamp(target, default, slack) - scrolled;
        step = new(horizontal ? -step.X : 0, vertical ? step.Y : 0);
        if (step.LengthSquared() > 1e-4f) content.anchoredPosition += step;
    }
}
