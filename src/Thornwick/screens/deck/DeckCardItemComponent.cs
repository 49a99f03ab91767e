using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A card that can be dragged into the deck, once.</summary>
public sealed class DeckCardItemComponent : DeckSlotCardItemDragComponent
{
    public Image? cardIcon;
    public ScaleTweenEffect scaleTweenEffect = null!;
    public int cardCount = 1, cardCost = 3;

    public bool isCardEnable { get; private set; } = true;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        if (isDragging) scaleTweenEffect.StartTween();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (isCardEnable) base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (isCardEnable)
        {
            base.OnEndDrag(pointer);
            scaleTweenEffect.StopTween();
        }
        else
        {
            Reset();
            dragEnabled = false;
        }
    }

    public override void Reset()
    {
        base.Reset();
        scaleTweenEffect.StopTween();
    }

    public void ToggleCard(bool isEnable)
    {
        dragEnabled = isCardEnable = isEnable;
        Find<Widget>()?.interactable = isEnable;
    }

    public void MovedToSlot() => ToggleCard(false);

    public void RemoveFromSlot() => ToggleCard(true);
}
