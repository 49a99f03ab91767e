namespace Thornwick.UI;

/// <summary>The title scene's shared dialogs and waiting indicators; null when the scene has none enabled.</summary>
public static class TitleScreenHelper
{
    public static Dialog? yesNoDialog => InGameHelper.yesNoDialog;
    public static Dialog? confirmDialog => InGameHelper.confirmDialog;
    public static WaitingManager? shortWaiting => InGameHelper.shortWaiting;
    public static WaitingManager? longWaiting => InGameHelper.longWaiting;
}
