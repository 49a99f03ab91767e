/*
 * Fills one offer's row and hands its two buttons to the callbacks it is given: one to buy, one to
 * look inside. Created must run before Init, because it saves the image's first sprite as the
 * fallback.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One offer, with its picture and its price.</summary>
public sealed class ShopItemComponent : Behaviour
{
    public Image itemImage = null!;
    public Text itemNameText = null!, normalPriceText = null!;
    public Text? discountedPriceText;
    public Button mainButton = null!, buyButton = null!;
    public Entity? ownedIndicator;

    Sprite? defaultItemSprite;

    public void Init(GeneralMarketItem item, Action<MarketItem> onBuyItem, Action<MarketItem> onShowPack)
    {
        itemNameText.text = item.itemName;
        // The fallback is set explicitly, or a row filled a second time would keep the earlier
        // offer's picture.
        itemImage.sprite = item.icon.assigned ? item.icon.asset : defaultItemSprite;
        normalPriceText.text = UIHelper.GetRichText(item.saleData.price, item.saleData.consumablePrice, " ", null);
        buyButton.SetAction(() => onBuyItem(item));
        mainButton.SetAction(() => onShowPack(item));

        bool isOwned = item.IsOwned();
        // An owned offer cannot be bought again, but its main button still shows what it holds.
        buyButton.interactable = !isOwned;
        ownedIndicator.OrNull()?.isActive = isOwned;
    }

    protected override void Created() => defaultItemSprite = itemImage.sprite;
}
