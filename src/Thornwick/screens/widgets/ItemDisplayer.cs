/*
 * Fills and opens the one pop-up of the scene. Callers go through the static methods, which write
 * the entry into the shared instance's widgets; the back button only hides the content again, so
 * the texts keep the last entry until the next call overwrites them.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The pop-up that tells about one entry.</summary>
public sealed class ItemDisplayer : ZuUtility.Singleton<ItemDisplayer>
{
    public Entity content = null!;
    public InventoryDataComponent item = null!;
    public Text itemNameText = null!, itemTypeText = null!, sellPriceText = null!, descText = null!;
    public Button backButton = null!;

    /// <summary>Does nothing in a scene without the pop-up.</summary>
    public static void Show(BaseInventoryData? data)
    {
        if (instance == null || data == null) return;

        instance.content.isActive = true;
        // A null press callback, where lists pass ShowEntryOf, keeps the icon inside the pop-up
        // from opening the pop-up again.
        instance.item.Init(data, null);
        instance.itemNameText.text = data.GetName();
        instance.itemTypeText.text = data.GetCategory();
        instance.sellPriceText.text = data.GetSellPriceRichText();
        instance.descText.text = data.GetDesc();
    }

    /// <summary>A press callback for entry widgets.</summary>
    public static void ShowEntryOf(BaseInventoryDataComponent widget) => Show(widget.data);

    protected override void Created()
    {
        base.Created();
        backButton.onClick.Add(() => content.isActive = false);
    }
}
