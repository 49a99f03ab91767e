namespace ZuEngine.UI;

/// <summary>What an entity on a canvas shows. An entity has one at most, drawn before those of its children.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>
    /// Multiplies the colour. Widgets and effects use it, which leaves the colour to the screen's code.
    /// </summary>
    [NotStored] public Color tint = Color.white;

    /// <summary>
    /// Mixes what it draws toward white by this part, after the tint. Unlike a tint above 1, this also shows on a dark
    /// sprite drawn in white, and on a colour that is already full.
    /// </summary>
    [NotStored] public float lift;

    public bool catchesPointer;

    public virtual bool IsHit(Vector2 screenPoint) => this.rect.Covers(screenPoint);

    protected internal abstract void Paint(CanvasPainter painter);
}
