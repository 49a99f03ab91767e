/*
 * Gives the item screens one way to reach the sound manager and the main menu's shared dialogs.
 */
namespace Thornwick.UI;

/// <summary>Sounds, dialogs and the short wait of the item screens. What the scene lacks is skipped.</summary>
static class MenuFeedback
{
    public static void Play(AudioType sound) => SFXManager.instance.OrNull()?.Play(sound);

    /// <summary>
    /// EndWait has to be given the same requester, so callers keep it in a constant.
    /// </summary>
    public static void BeginWait(string requester) => MainMenuHelper.shortWaiting?.RequestShowing(requester);

    public static void EndWait(string requester) => MainMenuHelper.shortWaiting?.RequestHiding(requester);

    public static void ShowFailure(string message) => MainMenuHelper.confirmDialog?.Show(TwkMessage.Fail, message);

    public static void ShowError(string message)
    {
        MainMenuHelper.confirmDialog?.Show("Error", message);
        Play(AudioType.Error);
    }

    /// <summary>
    /// onYes runs only on a yes; without a dialog the action is dropped, not taken unasked.
    /// </summary>
    public static void Ask(string title, string question, Action onYes) =>
        MainMenuHelper.yesNoDialog?.Show(title, question, isYes =>
        {
            if (isYes) onYes();
        });
}
