namespace ZuEngine.UI;

/// <summary>Fades, locks or lets the pointer through everything at and below its entity.</summary>
public sealed class CanvasGroup : Component, Poses.IFadable
{
    public bool interactable = true;
    public bool catchesPointer = true;

    [field: Stored]
    public float alpha { get; set => field = Maths.Clamp01(value); } = 1;

    void Poses.IFadable.SetOpacity(float opacity) => alpha = opacity;
}
