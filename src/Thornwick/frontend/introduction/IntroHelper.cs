namespace Thornwick.UI;

/// <summary>The introduction's shared dialogs and waiting indicators; null when the scene has none enabled.</summary>
public static class IntroHelper
{
    public static StringInputDialog? nicknameInputDialog =>
        Dialog.GetDialog("NicknameInputDialog") as StringInputDialog;
    public static Dialog? confirmDialog => InGameHelper.confirmDialog;
    public static Dialog? yesNoDialog => InGameHelper.yesNoDialog;
    public static WaitingManager? shortWaiting => InGameHelper.shortWaiting;
    public static WaitingManager? longWaiting => InGameHelper.longWaiting;
}
