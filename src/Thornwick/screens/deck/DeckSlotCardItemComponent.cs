using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One slot of a deck. Cards are dropped into it, and dragged out by their icon.</summary>
public sealed class DeckSlotCardItemComponent : Behaviour, IDropTarget
{
    /// <summary>Carries a <see cref="DeckSlotCardItemDragComponent"/>.</summary>
    public Image cardIcon = null!;

    /// <summary>Nothing writes these: a slot shows only the card's icon.</summary>
    public Image? cardNameBG;

    /// <inheritdoc cref="cardNameBG"/>
    public Text? cardNameText, cardCostText;

    public Entity iconInSlot = null!, iconWhenDragging = null!;

    DeckSlotItemComponent deckSlot = null!;

    public DeckCardItemComponent? card { get; private set; }
    public bool isEmpty => card is null;

    DeckSlotCardItemDragComponent iconDrag => cardIcon.Get<DeckSlotCardItemDragComponent>();

    public void Init(DeckSlotItemComponent slot) => deckSlot = slot;

    public void SetCard(DeckCardItemComponent sourceCard)
    {
        if (card is not null) DeckUI.instance?.RemoveCardFromSlot(card);
        DeckUI.instance?.AddCardToSlot(sourceCard);
        card = sourceCard;
        sourceCard.MovedToSlot();
        cardIcon.entity.isActive = true;
    }

    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.dragged.OrNull()?.Find<DeckCardItemComponent>() is { dragEnabled: true } dropped)
            deckSlot.AddCard(this, dropped);
    }

    /// <summary>The card leaves the deck when it is let go over anything but its own slot.</summary>
    public void OnCardEndDrag(PointerEvent pointer)
    {
        if (card is not null && pointer.hit != null && !pointer.hit.transform.IsWithin(transform))
        {
            cardIcon.entity.isActive = false;
            deckSlot.RemoveCard(this);
            card.OrNull()?.RemoveFromSlot();
            DeckUI.instance?.RemoveCardFromSlot(card);
            card = null;
            transform.siblingIndex = int.MaxValue;
        }

        ToggleCardDragIcon(false);
    }

    public void ToggleCardDragIcon(bool isDragging) =>
        (iconInSlot.isActive, iconWhenDragging.isActive) = (!isDragging, isDragging);

    protected override void Created()
    {
        iconDrag.onBeginDrag += _ => ToggleCardDragIcon(true);
        iconDrag.onEndDrag += OnCardEndDrag;
    }

    protected override void Disabled()
    {
        if (cardIcon == null) return;
        ToggleCardDragIcon(false);
        iconDrag.Reset();
    }
}
