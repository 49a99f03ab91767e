namespace ZuEngine.UI;

/// <summary>Shows and moves the vertical position of a scroll view. It hides its handle when all is in view.</summary>
public sealed class Scrollbar : Widget, IDragTarget, IDragCandidate
{
    const float ShortestHandle = 0.1f;

    public ScrollView view = null!;
    public UIRect handle = null!;

    /// <summary>Where the handle was taken, from its bottom, as a part of the track.</summary>
    float grip;

    /// <summary>1 is the top.</summary>
    public float value
    {
        get => view.verticalPosition;
        set => view.verticalPosition = value;
    }

    float length => Maths.Clamp(view.viewport.size.Y / MathF.Max(view.content.size.Y, 1), ShortestHandle, 1);

    public void OnPossibleDrag(PointerEvent pointer)
    {
        pointer.usesDragThreshold = false;
        grip = this.rect.FractionAt(pointer.position).Y - handle.anchors.y;
        if (grip < 0 || grip > length) grip = length / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isUsable && length < 1) value = (this.rect.FractionAt(pointer.position).Y - grip) / (1 - length);
    }

    protected override void LateTick()
    {
        base.LateTick();
        handle.entity.isActive = length < 0.999f;
        handle.anchors = new(0, value * (1 - length), 1, length);
    }
}
