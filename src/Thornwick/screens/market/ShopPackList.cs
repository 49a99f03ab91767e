/*
 * Opens on a market item, lists its content as inventory entries and sends the buy button to
 * ShopUI.Purchase. Show does both the opening and the closing, and itemToBuy is the state that the
 * purchase reads, so closing through Show(null, false) also clears what could be bought.
 * OnPurchased closes the window once the answer is in.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows the several things that a pack holds, and offers to buy it.</summary>
public sealed class ShopPackList : ListView<BaseInventoryData, InventoryDataComponent>
{
    public Transform? selectionFrame;
    public Text packNameText = null!;
    public Text? detailText;
    public Button cancelButton = null!, buyButton = null!;

    public MarketItem? itemToBuy { get; private set; }

    public void Show(MarketItem? item, bool isShow)
    {
        // Only opening with an item refills the name and the list; every other call just sets
        // visibility and itemToBuy.
        if (isShow && item != null)
        {
            MenuFeedback.Play(AudioType.PopupOpen);
            entity.isActive = true;
            itemToBuy = item;
            packNameText.text = item.itemName;
            Refresh(EntriesOf(item.content), true);
        }
        else
        {
            entity.isActive = isShow;
            itemToBuy = item;
        }

        buyButton.interactable = item != null && !item.IsOwned();
    }

    public void ShowBuyConfirmation() => ShopUI.Purchase(itemToBuy, OnPurchased);

    public void SelectItem(BaseInventoryDataComponent cell)
    {
        if (cell.data != null) ItemDisplayer.Show(cell.data);
    }

    public IEnumerator DelayedSelectItem(BaseInventoryDataComponent cell)
    {
        // The cell's data is read after the wait, so a cell filled later in this frame is still
        // shown.
        yield return Wait.endOfFrame;
        SelectItem(cell);
    }

    protected override void Created()
    {
        cancelButton.onClick.Add(() => Show(null, isShow: false));
        buyButton.onClick.Add(ShowBuyConfirmation);
    }

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Init(elementInfo.element, SelectItem);

    /// <summary>
    /// Gives money first, then goods, then items. No diamonds, 200 gold, one kind of goods and two
    /// items make four entries. Amounts of zero or less are left out, so the casts never meet a
    /// negative number.
    /// </summary>
    static IEnumerable<BaseInventoryData> EntriesOf(MarketItemContent pack)
    {
        var money = pack.currencyAmount;
        if (money.diamond > 0) yield return new MaterialData(InventoryType.Diamond, (uint)money.diamond);
        if (money.gold > 0) yield return new MaterialData(InventoryType.Gold, (uint)money.gold);
        foreach (var goods in pack.consumableAmount) yield return new MaterialData(goods.ToData());
        foreach (var item in pack.items) yield return new EquipmentData(item);
    }

    void OnPurchased(bool success)
    {
        // A refused purchase closes the window too. The answer can come after the window was
        // destroyed, hence the check.
        if (!isDestroyed) Show(null, isShow: false);
    }

    /// <summary>One part of a pack: an item, else goods, else money.</summary>
    public record struct ListData(CurrencyAmount currency, ConsumableItemAmount consumableItem, GameItem? item);
}
