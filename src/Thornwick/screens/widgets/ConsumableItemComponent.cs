/*
 * Fills a frame, an icon and a count from one amount and opens the item's details on a click; a
 * missing item falls back to the frame for normal rarity.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows an amount of one consumable.</summary>
public class ConsumableItemComponent : Behaviour
{
    public Image frameImage = null!, itemImage = null!;
    public Text countText = null!;
    public Button? detailButton;

    public ConsumableItemAmount item { get; private set; }

    public void Init(ConsumableItemAmount item)
    {
        this.item = item;
        frameImage.sprite = UIHelper.GetItemFrame(item.consumableItem?.rarity ?? Rarity.Normal);
        itemImage.sprite = item.consumableItem?.icon.asset;
        countText.text = $"{item.count}";
        // Cleared first, so that a repeated Init leaves one handler and a click opens the details
        // once.
        detailButton?.onClick.Clear();
        detailButton?.onClick.Add(ShowDetail);
    }

    public void ShowDetail() => ItemDisplayer.Show(new MaterialData(item.ToData()));
}
