namespace Thornwick.UI;

/// <summary>The main menu's shared dialogs and waiting indicators; null when the scene has none enabled.</summary>
public static class MainMenuHelper
{
    public static WaitingManager? shortWaiting => InGameHelper.shortWaiting;
    public static WaitingManager? longWaiting => InGameHelper.longWaiting;
    public static Dialog? confirmDialog => InGameHelper.confirmDialog;
    public static Dialog? yesNoDialog => InGameHelper.yesNoDialog;
    public static CostConfirmDialog? costConfirmDialog => InGameHelper.costConfirmDialog;
}
