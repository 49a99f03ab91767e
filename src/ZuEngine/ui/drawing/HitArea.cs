namespace ZuEngine.UI;

/// <summary>Catches the pointer and shows nothing.</summary>
public class HitArea : Graphic
{
    public HitArea() => catchesPointer = true;

    protected internal override void Paint(CanvasPainter painter)
    {
        // There is nothing to see.
    }
}
