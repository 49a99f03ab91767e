namespace Thornwick.UI;

/// <summary>The scene's shared dialogs and waiting managers; each is null in a scene that lacks it.</summary>
public sealed class InGameHelper : Behaviour
{
    public static Dialog? yesNoDialog => Dialog.GetDialog("YesNoDialog");
    public static Dialog? confirmDialog => Dialog.GetDialog("ConfirmDialog");
    public static CostConfirmDialog? costConfirmDialog => Dialog.GetDialog("CostConfirmDialog") as CostConfirmDialog;
    public static WaitingManager? shortWaiting => WaitingManager.GetWaitingManager("ShortWaiting");
    public static WaitingManager? longWaiting => WaitingManager.GetWaitingManager("LongWaiting");
}
