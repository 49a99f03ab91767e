using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A grid cell: an amount shows its count, and anything else its level and stars.</summary>
public class InventoryDataComponent : BaseInventoryDataComponent
{
    public Text countText = null!;
    public Entity countTextBackgound = null!;
    public Text levelText = null!;

    /// <summary>Its children are the stars, in order.</summary>
    public Transform starsParent = null!;

    public Entity? getMark, cardImageParent;
    public Image? cardImage;

    // Cells are pooled, so both return to their defaults with each use.
    public bool showCount { get; set; } = true;
    public bool showGetMark { get; set; }

    public override void Init(BaseInventoryData? data, Action<BaseInventoryDataComponent>? onButtonPressed)
    {
        base.Init(data, onButtonPressed);
        bool isAmount = data?.type is InventoryType.Gold or InventoryType.Diamond or InventoryType.Consumable;
        countTextBackgound.isActive = isAmount && showCount;
        levelText.entity.isActive = starsParent.entity.isActive = data != null && !isAmount;
        getMark?.isActive = showGetMark;
        ShowCardImage(data is MaterialData ? null : data?.GetCardImageSprite(fallback: false));
        if (data == null) return;

        if (isAmount)
        {
            if (showCount) countText.text = $"x{data.GetCount()}";
            return;
        }

        levelText.text = $"Lv{data.GetLevel() + 1}";
        starsParent.ShowStars((int)data.GetRate());
    }

    protected override void Disabled() => (showCount, showGetMark) = (true, false);

    void ShowCardImage(Sprite? sprite)
    {
        if (cardImageParent == null || cardImage == null) return;

        cardImageParent.isActive = sprite != null;
        if (sprite == null) return;

        cardImage.sprite = sprite;
        icon?.entity.isActive = false;
    }
}
