/*
 * Leads a fallen player from the choice to revive to the respawn itself, through a chain of
 * callbacks. Show has to come first, as it stores the player that the later steps use.
 * RequestRespawn subscribes to the respawn event, then asks for the respawn at once where the
 * stage sets no price, or else goes by way of the dialog, Buy and OnPurchased. The panel closes
 * when the respawn event arrives, not when the purchase succeeds.
 */
using Thornwick.Utils;

namespace Thornwick.UI;

/// <summary>Offers a fallen player to revive, at the stage's price, or to give up.</summary>
public sealed class PveDeathUI : ZuUtility.Singleton<PveDeathUI>
{
    public Entity content = null!;

    Player? player;

    /// <summary>Whether a revival's purchase is outstanding.</summary>
    public bool requestingRespawn { get; private set; }

    public void Show(Player player)
    {
        (this.player, content.isActive) = (player, true);
        InputRigActivator.ShowOrHideTouchControls(false, nameof(PveDeathUI), false);
    }

    public void Hide()
    {
        content.isActive = false;
        InputRigActivator.ShowOrHideTouchControls(true, nameof(PveDeathUI), false);
    }

    public void RequestRespawn()
    {
        // A press is dropped while a purchase is outstanding or the respawn has already been asked
        // for.
        if (requestingRespawn || player == null || player.health.isRequestingRespawn) return;

        player.health.onRespawn += OnRespawn;
        if (DungeonRule.currentStage?.revivalPurchase is not { } revival)
        {
            player.health.RequestRespawn();
            return;
        }

        string cost = UIHelper.GetRichText(revival.saleData.price, revival.saleData.consumablePrice, "  ", " x ");
        string question = string.Format(Device.culture, TwkMessage.RevivalConfirmation, cost);
        InGameHelper.yesNoDialog?.Show(TwkMessage.Confirm, question, isAgreed =>
        {
            // The stage may have ended while the question was open.
            if (isAgreed && content.isActiveInScene) Buy(revival);
        });
    }

    public void GiveUp()
    {
        GameManager.instance!.GiveUp();
        Hide();
    }

    public void OnRespawn(Vector3 respawnPosition, Quaternion respawnRotation)
    {
        Hide();
        player!.health.onRespawn -= OnRespawn;
    }

    void Buy(GeneralMarketItem revival)
    {
        requestingRespawn = true;
        // The flag is raised before the call, so a callback that comes at once can lower it; a
        // refused call lowers it here.
        if (!TwkNetworking.Inventory.PurchaseMarketItem(revival, OnPurchased)) requestingRespawn = false;
    }

    void OnPurchased(PurchaseResult result)
    {
        requestingRespawn = false;
        if (result == PurchaseResult.Success) player!.health.RequestRespawn();
        else InGameHelper.confirmDialog?.Show(TwkMessage.Fail, TwkMessage.ToMessage(result));
    }
}
