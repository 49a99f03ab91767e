using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A group of a deck's slots. Until it is full, one empty slot waits for the next card.</summary>
public sealed class DeckSlotItemComponent : Behaviour
{
    public int maxCard = 8;
    public Text itemCountText = null!;
    public DeckSlotCardItemComponent slotCardTemplate = null!;

    float defaultHeight;

    public List<DeckSlotCardItemComponent> cards { get; } = [];
    public DeckSlotCardItemComponent? emptyCard { get; private set; }

    /// <summary>A card that is dropped on a filled slot goes in before it.</summary>
    public void AddCard(DeckSlotCardItemComponent target, DeckCardItemComponent sourceCard)
    {
        if (target.isEmpty)
        {
            // The target is the waiting card; a full group has none waiting after it.
            if (!AddEmptyCard()) emptyCard = null;
            cards.Add(target);
            target.SetCard(sourceCard);
        }
        else if (emptyCard is { } waiting)
        {
            waiting.SetCard(sourceCard);
            waiting.transform.siblingIndex = target.transform.siblingIndex;
            cards.Add(waiting);
            emptyCard = null;
            AddEmptyCard();
        }

        UpdateCountText();
        UpdateSlotHeight();
    }

    public void RemoveCard(DeckSlotCardItemComponent card)
    {
        cards.Remove(card);
        ListItems.Remove(emptyCard?.entity, pool: null);
        emptyCard = card;
        UpdateCountText();
        UpdateSlotHeight();
    }

    /// <summary>False when the group has no room.</summary>
    public bool AddEmptyCard()
    {
        if (SlotCount() >= maxCard) return false;

        emptyCard = Template.Spawn(slotCardTemplate, transform);
        emptyCard.Init(this);
        emptyCard.entity.isActive = true;
        return true;
    }

    public void UpdateSlotHeight()
    {
        float height = defaultHeight + (Get<ColumnLayout>().spacing + slotCardTemplate.rect.size.Y) * SlotCount();
        this.rect.size = this.rect.size with { Y = height };
        this.rect.fixedSize.Y = height;
    }

    public void UpdateCountText() => itemCountText.text = $"{cards.Count}/{maxCard}";

    protected override void Created()
    {
        defaultHeight = this.rect.size.Y;
        AddEmptyCard();
        UpdateSlotHeight();
        UpdateCountText();
    }

    int SlotCount() => cards.Count + (emptyCard == null ? 0 : 1);
}
