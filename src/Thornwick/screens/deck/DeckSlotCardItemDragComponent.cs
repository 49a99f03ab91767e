using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A card's handle in the deck editor. Let go without a drag, it opens the card's details.</summary>
public class DeckSlotCardItemDragComponent : DragOnScrollRectHandler, IPressTarget, IReleaseTarget
{
    public void OnPointerDown(PointerEvent pointer)
    {
        // Only what takes the press is told of the release.
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!isDragging && !Get<ScrollRectDragHelper>().isDragging) DeckUI.instance?.ToggleCardPopup(true);
    }
}
