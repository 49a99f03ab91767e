using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>An amount that is asked for; <c>requirement</c> is how many the player holds.</summary>
public record struct ConsumableItemRequirementAmount(ConsumableItemAmount item, int requirement);

/// <summary>Shows an amount that is asked for, beside what the player holds.</summary>
public class ConsumableItemRequirementComponent : ConsumableItemComponent
{
    public Text totalInventoryCountText = null!;
    public Color afforableColor = Color.white, unafforableColor = Color.red;

    public void Init(ConsumableItemRequirementAmount amount)
    {
        Init(amount.item);
        countText.color = amount.requirement >= amount.item.count ? afforableColor : unafforableColor;
        totalInventoryCountText.text = $"({amount.requirement})";
    }
}
