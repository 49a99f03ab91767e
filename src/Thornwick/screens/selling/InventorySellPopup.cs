using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Chooses how many of an entry to sell, and sells them.</summary>
public sealed class InventorySellPopup : InventoryItemInfoFrame
{
    public Slider amountSlider = null!;
    public Text amountText = null!, totalPriceText = null!;
    public Button sellButton = null!, closeButton = null!;

    bool isSelling;

    /// <summary>Passes the inventory item id of what was sold.</summary>
    public event Action<uint>? onSellSucceed;

    int amount => (int)amountSlider.value;

    public override void Show(BaseInventoryDataComponent? item)
    {
        base.Show(item);
        if (item.OrNull()?.data is not { } entry) return;

        amountSlider.max = entry.GetCount();
        amountSlider.SetSilently(Math.Min(1, entry.GetCount()));
        OnAmountChange(amountSlider.value);
        entity.isActive = true;
    }

    public void OnAmountChange(float amount)
    {
        int count = (int)amount;
        UIUtility.SetDigitText(amountText, count);
        totalPriceText.text = selectedItem.data?.GetSellPriceRichText(count) ?? "---";
        sellButton.interactable = count > 0 && !isSelling;
    }

    public void Sell()
    {
        if (isSelling || selectedItem.data is not { inventoryItemId: var id } entry) return;
        if (entry.category is not (InventoryCategoryType.Material or InventoryCategoryType.Equipment)) return;

        // A request that could not be sent never answers, so the button stays down until the pop-up is shown again.
        sellButton.interactable = false;
        isSelling = entry.category == InventoryCategoryType.Material
            ? TwkNetworking.Inventory.SellConsumable(id, (uint)amount, Answered)
            : TwkNetworking.Inventory.SellInventoryItem(id, Answered);

        void Answered(SellResult result) => OnSellResult(id, result);
    }

    public void OnSellResult(uint inventoryItemId, SellResult result)
    {
        isSelling = false;
        if (isDestroyed) return;

        if (result == SellResult.Success)
        {
            onSellSucceed?.Invoke(inventoryItemId);
            Close();
            MenuFeedback.Play(AudioType.ClaimReward);
        }
        else
        {
            MenuFeedback.ShowError(TwkMessage.ToMessage(result));
        }

        // Pressable again only for something to sell, as after any move of the slider.
        sellButton.interactable = amount > 0;
    }

    public void Close() => entity.isActive = false;

    protected override void Created()
    {
        amountSlider.min = 0;
        amountSlider.onChanged.Add(OnAmountChange);
        sellButton.onClick.Add(Sell);
        closeButton.onClick.Add(Close);
    }
}
