/*
 * Keeps the running count and cost of the cards in the deck and decides whether it may be closed
 * as finished. Slots report each card that comes or goes, and both reports end in Count with
 * opposite signs. The totals are never recounted from the slots, so each addition needs exactly
 * one matching removal. Becoming enabled fills the list of cards on offer but leaves the totals
 * alone. The OK button checks the totals, and leaving goes through the DeckPanel beside this
 * component.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Counts the cards that are dragged into a deck, and their cost. The deck exists only on screen.</summary>
public sealed class DeckUI : ListItemView
{
    public const int maxCardCost = 40, minCardCount = 12, maxCardCount = 10;
    const int CardsOnOffer = 20;

    public Toggle? fireFilterToggle, frostFilterToggle, thunderFilterToggle, negateFilterToggle;
    public Toggle? ownedCardFilterToggle, allCardFilterToggle, autoEquipFilterToggle;
    public Image? charImage;
    public Button filterButton = null!, deckOkButton = null!, backButon = null!;
    public Text totalCostText = null!;
    public SwipeablePageNavigation setNavigation = null!;
    public CardDetailsPopup cardPopup = null!;
    public string confirmDialogIdentifier = "ConfirmDialog";

    /// <summary>Not consulted: the editor keeps no record of having been left half done.</summary>
    public bool finishedEdit = true;

    /// <summary>Not consulted: the deck panel itself remembers where it was opened from.</summary>
    public MainMenuPanelType lastOpenedPage = MainMenuPanelType.Inventory;

    /// <summary>The cards on offer take these in turn.</summary>
    public DeckCardFace[] cardFaces = [];

    DeckPanel panel = null!;

    /// <summary>The one created last.</summary>
    public static DeckUI? instance { get => field.OrNull(); private set; }

    public int cardCost { get; private set; }
    public int cardCount { get; private set; }

    public void SaveDeck()
    {
        // The count is checked first, so a deck that is both too small and too costly hears only
        // of its size. Both limits are inclusive: 12 cards costing 40 pass, while 11 cards or a
        // cost of 41 do not.
        string? objection =
            cardCount < minCardCount ? "you should have at least 2 character card and 10 cards in your deck"
            : cardCost > maxCardCost ? "You equip too much card. Please edit you deck"
            : null;
        // SafelyClose marks the deck as saved, so the panel closes without its question. With an
        // objection the editor stays open, even if no dialog is found to show it.
        if (objection == null) panel.SafelyClose();
        else Dialog.GetDialog(confirmDialogIdentifier)?.Show(TwkMessage.Fail, TwkMessage.ToMessage(objection));
    }

    public void AddCardToSlot(DeckCardItemComponent card) => Count(card, 1);

    public void RemoveCardFromSlot(DeckCardItemComponent card) => Count(card, -1);

    public void UpdateTotalCostText() => totalCostText.text =
        cardCost > maxCardCost ? $"<color=red>{cardCost}</color> / {maxCardCost}" : $"{cardCost} / {maxCardCost}";

    public void CreateCardItems() => Setup(CardsOnOffer, (item, index) =>
    {
        // The remainder repeats the faces: with 3 of them, the item at index 19 shows face 1. The
        // length check avoids a division by zero, and without faces the items keep their own look
        // and cost.
        if (cardFaces.Length > 0) item.Get<DeckCardItemComponent>().ShowFace(cardFaces[index % cardFaces.Length]);
        SetupCallback(item, index);
    }, true);

    public void ToggleCardPopup(bool isShow) => cardPopup.ToggleShow(isShow);

    public void NextSet() => Log.Info("next set");

    public void PrevSet() => Log.Info("prev set");

    protected override void Created()
    {
        instance = this;
        panel = Get<DeckPanel>();
        backButon.onClick.Add(panel.Cancel);
        filterButton.onClick.Add(() => FilterPopup.instance!.ToggleShow(true));
        deckOkButton.onClick.Add(SaveDeck);
    }

    protected override void Enabled()
    {
        CreateCardItems();
        setNavigation.Init(NextSet, PrevSet);
        UpdateTotalCostText();
    }

    /// <summary>
    /// The sign is 1 or -1. A card must cost the same when it leaves as when it came, or the
    /// difference stays in the total.
    /// </summary>
    void Count(DeckCardItemComponent card, int sign)
    {
        cardCost += sign * card.cardCost;
        cardCount += sign;
        UpdateTotalCostText();
    }
}
