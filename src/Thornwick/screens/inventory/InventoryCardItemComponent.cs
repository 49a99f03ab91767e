using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A card that opens the deck editor when it is held.</summary>
public sealed class InventoryCardItemComponent : Behaviour, IPressTarget, IReleaseTarget, IDragTarget
{
    /// <summary>In pixels of a drag's first movement.</summary>
    public float minIgnoredVerticalDragSpeed = 10, minIgnoredHorizontalDragSpeed = 10;

    public float holdDuration = 0.3f;

    float currentDuration;

    public bool isHold { get; private set; }
    public bool isDragging { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => isHold = true;

    public void OnPointerUp(PointerEvent pointer) => (isHold, currentDuration) = (false, 0);

    public void OnBeginDrag(PointerEvent pointer)
    {
        var step = Vector2.Abs(pointer.delta);
        if (step.Y >= minIgnoredVerticalDragSpeed && step.Y >= step.X) isHold = false;
        isDragging = true;
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    protected override void Tick()
    {
        if (!isHold || (currentDuration += Clock.deltaTime) < holdDuration) return;

        // The deck may hide this card before the release can reach it.
        (isHold, currentDuration) = (false, 0);
        MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Deck);
    }
}
