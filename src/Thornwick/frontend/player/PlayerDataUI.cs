/*
 * Shows the account's diamonds and gold, both on refresh and on a currency update, and opens the
 * shop at its Crystal tab from either button.
 */
using System.Globalization;
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The currency bar, which leads to the market.</summary>
public sealed class PlayerDataUI : AccountView, ITwkNetworkInventoryEventListener
{
    public Text diamondText = null!, goldText = null!;
    public Button? diamondButton, goldButton;

    public void OnCurrencyDataUpdate(TwkInventoryCurrencyData currencyData)
    {
        diamondText.text = currencyData.diamond.ToString(CultureInfo.InvariantCulture);
        goldText.text = currencyData.gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Goes through the update handler so that both routes write the texts alike.
    /// </summary>
    protected override void Refresh() => OnCurrencyDataUpdate(TwkNetworking.Inventory.inventoryData.currencyData);

    protected override void Created()
    {
        Views.OnClick(diamondButton, OpenMarket);
        Views.OnClick(goldButton, OpenMarket);
    }

    static void OpenMarket()
    {
        // The tab is chosen before the request because the shop may be asked to prepare while
        // OpenPanel is still running.
        ShopUI.currentTab = ShopTab.Crystal;
        MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Shop);
    }
}
