/*
 * Binds each offer's row to the shop: buying goes to ShopUI.Purchase, and a look inside goes to
 * ShopUI.ShowPackList.
 */
namespace Thornwick.UI;

/// <summary>The offers of one tab.</summary>
public sealed class ShopResourcesList : ListView<MarketItem, ShopItemComponent>
{
    public void ShowBuyConfirmation(MarketItem itemToBuy)
    {
        MenuFeedback.Play(AudioType.Button);
        ShopUI.Purchase(itemToBuy, null);
    }

    protected override void OnAddListElement(ElementInfo elementInfo)
    {
        // A market item of another type gets a row that is not initialised.
        if (elementInfo.element is GeneralMarketItem offer)
            elementInfo.component.Init(offer, ShowBuyConfirmation, item => ShopUI.instance!.ShowPackList(item));
    }
}
