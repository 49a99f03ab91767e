namespace ZuEngine.UI;

/// <summary>
/// A number in a range, from left to right. Without a graphic that catches the pointer it is a plain bar.
/// </summary>
public sealed class Slider : Widget, IDragTarget, IDragCandidate
{
    public Signal<float> onChanged = new();
    public bool wholeNumbers;
    public Image? fill;

    /// <summary>Travels across its own parent.</summary>
    public UIRect? handle;

    [Stored] float current;

    [field: Stored]
    public float min
    {
        get;
        set
        {
            field = value;
            this.value = current;
        }
    }

    [field: Stored]
    public float max
    {
        get;
        set
        {
            field = value;
            this.value = current;
        }
    } = 1;

    public float value
    {
        get => current;
        set
        {
            float before = current;
            SetSilently(value);
            if (current != before) onChanged.Raise(current);
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float fraction
    {
        get => Maths.InverseLerp(min, max, current);
        set => this.value = Maths.Lerp(min, max, value);
    }

    public void SetSilently(float number)
    {
        current = float.IsNaN(number) ? min : Maths.Clamp(wholeNumbers ? MathF.Round(number) : number, min, max);
        if (fill != null) fill.fill = fraction;
        if (handle != null) handle.anchors = handle.anchors with { x = fraction };
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnPossibleDrag(PointerEvent pointer) => pointer.usesDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (isUsable) fraction = (handle?.parent as UIRect ?? this.rect).FractionAt(pointer.position).X;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (isUsable) ReportOperated();
    }
}
