using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows one gain, and ignores its close button until the player has had time to see it.</summary>
public sealed class RewardPopup : ZuUtility.Singleton<RewardPopup>
{
    public Entity content = null!;
    public InventoryDataComponent inventoryDataComponent = null!;
    public Button closeButton = null!;

    Action? closeCallback;
    float closableTime;

    /// <summary>Hiding the pop-up is left to the callback.</summary>
    public void Show(BaseInventoryData inventoryData, Action? closeCallback, float leastShowDuration)
    {
        (this.closeCallback, closableTime) = (closeCallback, Clock.time + leastShowDuration);
        content.isActive = true;
        inventoryDataComponent.Init(inventoryData, ItemDisplayer.ShowEntryOf);
    }

    public void Hide() => content.isActive = false;

    protected override void Created()
    {
        base.Created();
        closeButton.onClick.Add(() =>
        {
            if (Clock.time > closableTime) closeCallback?.Invoke();
        });
    }
}
