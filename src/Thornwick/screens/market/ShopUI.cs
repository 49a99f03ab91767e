/*
 * Lists the offers of one tab and runs purchases for the whole market. Opening the screen calls
 * SwicthTab with the remembered tab; a click on a tab's toggle goes to DoSwicthTab directly, and
 * both end in a filtered marketItems shown by resourcesList. Purchase is static and shared by the
 * list and the pack window: it asks, sends the request, shows a wait and reports through
 * OnPurchased. While enabled, the screen listens for inventory updates and redraws the same
 * offers.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The market. What a purchase gives arrives with the server's pushes.</summary>
public sealed class ShopUI : Utilities.Singleton<ShopUI>, ITwkNetworkInventoryEventListener
{
    const string PurchaseKey = "Purchase";

    public Entity chatboxParent = null!;
    public Button chatboxButton = null!, backButton = null!;
    public Toggle costumeTabButton = null!, equipmentTabBUtton = null!;
    public Toggle specialTabButton = null!, crystalTabButton = null!;
    public ShopResourcesList resourcesList = null!;
    public ShopPackList packList = null!;

    List<MarketItem> marketItems = [];
    bool avoidDoSwitchTab;

    /// <summary>
    /// The tab is static and outlives the screen, so it is put back to the default when the engine
    /// stops.
    /// </summary>
    static ShopUI() => Engine.stopped += () => currentTab = default;

    /// <summary>The tab that the market opens on.</summary>
    public static ShopTab currentTab { get; set; }

    (ShopTab tab, Toggle toggle)[] tabs =>
    [
        (ShopTab.Costume, costumeTabButton), (ShopTab.Equipment, equipmentTabBUtton),
        (ShopTab.Special, specialTabButton), (ShopTab.Crystal, crystalTabButton),
    ];

    /// <summary>Asks first. The callback runs only when the server has answered.</summary>
    public static void Purchase(MarketItem? item, Action<bool>? callback)
    {
        // Null and other kinds of market item end here, without a question and without the
        // callback.
        if (item is not GeneralMarketItem offer) return;

        string price = UIHelper.GetRichText(offer.saleData.price, offer.saleData.consumablePrice, " ", null);
        MenuFeedback.Ask(TwkMessage.Confirm, "Purchase " + offer.itemName + " for " + price + "?", () =>
        {
            // The wait begins only if the request was started; OnPurchased ends it by the same
            // key.
            if (offer.Purchase(result => OnPurchased(result, callback))) MenuFeedback.BeginWait(PurchaseKey);
        });
    }

    public void SwicthTab(ShopTab tab)
    {
        // The list is loaded before the flag goes up, since DoSwicthTab does nothing while it is
        // set. The flag then keeps the toggle that turns on from loading the same list again.
        DoSwicthTab(tab);
        avoidDoSwitchTab = true;
        foreach (var each in tabs) each.toggle.isOn = each.tab == tab;
        avoidDoSwitchTab = false;
    }

    public void DoSwicthTab(ShopTab tab)
    {
        if (avoidDoSwitchTab) return;

        marketItems =
        [
            .. MarketDatabase.instance.GetItemsOfType<MarketItem>()
                .Where(item => item.shopTab == tab && item is { available: true, displayInMarket: true }),
        ];
        resourcesList.Refresh(marketItems, true);
        currentTab = tab;
    }

    /// <summary>Shows what an offer holds: as a list when it is a pack, else as that one thing.</summary>
    public void ShowPackList(MarketItem item)
    {
        var gift = item.content;
        // Counts kinds, not amounts: one entry of 10 potions is 1 and goes to the single display,
        // while that entry plus an item is 2 and opens the list.
        if (gift.consumableAmount.Count + UIHelper.GetCurrencies(gift.currencyAmount).Count + gift.items.Count >= 2)
            packList.Show(item, isShow: true);
        else if (UIHelper.GetSignificantInventoryData(
            gift.currencyAmount, gift.consumableAmount, gift.items) is { } only)
            ItemDisplayer.Show(only);
    }

    /// <summary>The chat box holds nothing yet, so there is nothing to look at.</summary>
    public void CheckChatbox()
    {
    }

    /// <summary>
    /// Draws the rows again so that ownership is read anew, and keeps the player's place in the
    /// list.
    /// </summary>
    public void OnInventoryItemUpdate(IReadOnlyList<TwkInventoryItemData> inventoryItemDatas) =>
        resourcesList.Refresh(marketItems, resetScroll: false);

    protected override void Created()
    {
        base.Created();
        backButton.onClick.Add(() => MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Menu));
        chatboxButton.onClick.Add(() => chatboxParent.isActive = false);
        foreach (var (tab, toggle) in tabs) toggle.WhenTurnedOn(() => DoSwicthTab(tab));
    }

    protected override void Enabled()
    {
        SwicthTab(currentTab);
        TwkNetworking.RegisterEventListener(this);
    }

    protected override void Disabled() => TwkNetworking.UnregisterEventListener(this);

    static void OnPurchased(PurchaseResult result, Action<bool>? callback)
    {
        MenuFeedback.EndWait(PurchaseKey);
        if (result == PurchaseResult.Success)
        {
            MenuFeedback.Play(AudioType.Purchase);
        }
        else if (result is PurchaseResult.Error or PurchaseResult.NotAffordable)
        {
            // Results other than these and success are silent, but the callback still gets false.
            MenuFeedback.ShowFailure(TwkMessage.ToMessage(result));
            MenuFeedback.Play(result == PurchaseResult.Error ? AudioType.Error : AudioType.PopupOpen);
        }

        callback?.Invoke(result == PurchaseResult.Success);
    }
}
