/*
 * Shows the draws of the chosen prize pool. The list's choice reaches SetPrizePool, which asks the
 * server what is allowed, then shows or hides the six buttons, fills in their prices and loads the
 * pool's main screen. Pressing a button starts ConfirmLuckyDraw for the kind of draw paired with
 * it in drawButtons. Later steps work from currentPrizePool, which is set only when an answer
 * arrives.
 */
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The lucky draw. The server says which draws are allowed; prices and labels are the pool's own.</summary>
public sealed partial class GachaUI : Behaviour
{
    const string RefreshKey = "RefreshPool";

    public Button backButton = null!, buyDiamondButton = null!, showProbabilityButton = null!;
    public GachaPoolList gachaPoolList = null!;
    public GachaAppearanceList gachaAppearanceList = null!;
    public GrachaResultUI gachaResult = null!;
    public GachaButton onceButton = new(), dailyFreeButton = new(), dailyDiscountedButton = new();
    public GachaButton singleButton = new(), multipleButton = new(), adsButton = new();
    public UIRect mainScreenRectTransform = null!;
    public string zeroPriceText = "(diamond) x 0";

    /// <summary>
    /// The created copy of the pool's main screen, owned here and removed before the next one is
    /// put up.
    /// </summary>
    Entity? mainScreenObject;

    /// <summary>Lags behind the list's choice until the server has answered.</summary>
    public PrizePool? currentPrizePool { get; private set; }

    (LuckyDrawType type, GachaButton widget)[] drawButtons =>
    [
        (LuckyDrawType.Once, onceButton), (LuckyDrawType.DailyFree, dailyFreeButton),
        (LuckyDrawType.DailyDiscounted, dailyDiscountedButton), (LuckyDrawType.Single, singleButton),
        (LuckyDrawType.Multiple, multipleButton), (LuckyDrawType.AdsReward, adsButton),
    ];

    /// <summary>
    /// Null when there is no pool or when ParamsOf has nothing for the kind; callers then leave the
    /// draw alone.
    /// </summary>
    public static LuckyDrawParams? GetLuckyDrawParams(PrizePool? prizePool, LuckyDrawType type) =>
        prizePool?.drawMethods.ParamsOf(type);

    /// <summary>The screen may open whatever the server answers.</summary>
    public void Refresh(Action<bool>? callback)
    {
        // The list goes first because its refresh settles selectedPool, which the next line reads.
        // An empty list leaves it null.
        RefreshList();
        SetPrizePool(gachaPoolList.selectedPool, _ => callback?.Invoke(true));
    }

    public void RefreshList() => gachaPoolList.UpdateItems();

    public void SelectPrizePool(PrizePool prizePool) => SetPrizePool(prizePool, null);

    public void SetPrizePool(PrizePool? prizePool, Action<bool>? callback)
    {
        MenuFeedback.BeginWait(RefreshKey);
        // A true return hands the rest to Answered. Otherwise nothing was asked: the wait ends,
        // the caller gets false, and the pool and buttons stay as they were.
        if (TwkNetworking.Inventory.GetLuckyDrawInfo(prizePool, Answered)) return;

        MenuFeedback.EndWait(RefreshKey);
        callback?.Invoke(false);

        void Answered(bool success, LuckyDrawInfo info)
        {
            // Ended before the check for destruction, so that the wait does not outlive a screen
            // closed in the meantime.
            MenuFeedback.EndWait(RefreshKey);
            if (isDestroyed) return;

            // The pool becomes current even when the answer is a failure; the loop below then
            // hides all its buttons.
            var pool = currentPrizePool = prizePool!;
            RefreshPoolInfo(pool);
            // For example, if the server allows the daily free, the discounted and the single draw
            // at once, only the free one of these three shows. If it allows just the last two, the
            // discounted one shows.
            foreach (var (type, widget) in drawButtons)
                widget.button.entity.isActive = success && IsOffered(type, pool, info);
            if (!success)
            {
                ShowMainScreen(null);
                callback?.Invoke(false);
                return;
            }

            // Whether this button shows depends on the pool alone. The server's permission and a
            // ready video decide whether it can be pressed, so it can be visible but disabled.
            adsButton.button.interactable = info.allowAds && RewardedVideoManager.isRewardedVideoAvailable;
            RefreshPriceInfo(pool, info);
            // The caller hears of success only once the main screen is loaded and in place, not as
            // soon as the prices are known.
            pool.mainScreenObject.LoadAsync(() =>
            {
                if (isDestroyed) return;
                ShowMainScreen(pool.mainScreenObject.asset);
                callback?.Invoke(true);
            });
        }
    }

    /// <summary>A pool has nothing to show beyond its draws and its main screen.</summary>
    public void RefreshPoolInfo(PrizePool prizePool)
    {
    }

    public void RefreshPriceInfo(PrizePool prizePool, LuckyDrawInfo info)
    {
        foreach (var (type, widget) in drawButtons) RefreshLuckyDrawPrice(prizePool, info, widget, type);
    }

    public void RefreshLuckyDrawPrice(PrizePool prizePool, LuckyDrawInfo info, GachaButton button, LuckyDrawType type)
    {
        // Without terms for this kind of draw, the button's texts keep what they had.
        if (GetLuckyDrawParams(prizePool, type) is not { } terms) return;

        // An ads draw is paid for with a video, so its button tells how many are left instead of a
        // price.
        button.priceText.text =
            type == LuckyDrawType.AdsReward ? TwkMessage.NTimesLeft((int)info.availableAdsCount) : GetPrice(terms);
        bool hasLabel = terms.label != "";
        // The parent is switched rather than the text, so that whatever surrounds the label
        // disappears with it.
        button.labelText.transform.parent!.entity.isActive = hasLabel;
        if (hasLabel) button.labelText.text = TwkMessage.ToMessage(terms.label);
    }

    /// <summary>A draw that costs nothing shows <see cref="zeroPriceText"/> as it stands, like any other price.</summary>
    public string GetPrice(LuckyDrawParams terms) => UIHelper.GetRichText(terms.price, terms.consumablePrice, " ", " x ")
        is [_, ..] price ? price : zeroPriceText;

    protected override void Created()
    {
        backButton.onClick.Add(() => MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Menu));
        gachaPoolList.onSelectedPoolChanged += SelectPrizePool;
        // Each handler keeps its own kind of draw but looks up the pool when pressed, so one
        // registration serves whichever pool is current then.
        foreach (var (type, widget) in drawButtons) widget.button.onClick.Add(() => ConfirmLuckyDraw(type));
        buyDiamondButton.onClick.Add(() =>
        {
            // The tab is set before the shop opens, so that the choice is already in place by
            // then.
            ShopUI.currentTab = ShopTab.Crystal;
            MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Shop);
        });
        showProbabilityButton.onClick.Add(() => gachaAppearanceList.Show(true, currentPrizePool));
    }

    /// <summary>Of the three single draws only the cheapest that is allowed shows.</summary>
    static bool IsOffered(LuckyDrawType type, PrizePool pool, LuckyDrawInfo info) => type switch
    {
        LuckyDrawType.Once => info.allowOnce,
        LuckyDrawType.DailyFree => info.allowDailyFree,
        LuckyDrawType.DailyDiscounted => info is { allowDailyDiscounted: true, allowDailyFree: false },
        LuckyDrawType.Single => info is { allowSingle: true, allowDailyDiscounted: false, allowDailyFree: false },
        LuckyDrawType.Multiple => info.allowMultiple,
        _ => pool.drawMethods.allowAdsReward,
    };

    void ShowMainScreen(Entity? template)
    {
        // The old screen goes even when the template is null, so a failed answer leaves the area
        // empty instead of showing another pool's picture.
        ListItems.Remove(mainScreenObject, pool: null);
        mainScreenObject = template == null ? null : ListItems.Create(template, pool: null, mainScreenRectTransform);
        mainScreenObject?.transform.localPosition = Vector3.Zero;
    }

    /// <summary>
    /// Ties one draw button to its texts. A new instance starts with null fields, and button must
    /// be assigned before the screen's Created runs, which adds a handler to it.
    /// </summary>
    public sealed class GachaButton
    {
        public Button button = null!;
        public Text priceText = null!;

        /// <summary>Its parent is hidden for a draw without a label.</summary>
        public Text labelText = null!;
    }
}
