/*
 * Waits for login and an idle menu, asks the server for the daily reward, and on success shows the
 * calendar, followed by the day's pop-up if one is configured. Claim runs once from the first
 * tick, and the server's answer starts ShowCalendar.
 */
using Thornwick.Utils;

namespace Thornwick.UI;

/// <summary>Claims the daily reward once per visit of the main menu, at a moment when nothing else is on.</summary>
public sealed class DailyRewardRequester : Behaviour
{
    static MainMenuManager menu => MainMenuManager.instance!;

    public void RefreshRewards() => TwkNetworking.Inventory.GetDailyReward((result, record) =>
    {
        if (result == GetDailyRewardResult.Success && isLive) StartRoutine(ShowCalendar(record));
    });

    protected override void FirstTick() => StartRoutine(Claim());

    static bool IsMenuIdle() => menu.IsOpened(MainMenuPanelType.Menu)
        && (TutorialManager.instance == null || !TutorialManager.instance.isInTutorial);

    static IEnumerator ShowCalendar(DailyRewardRecord record)
    {
        yield return null;
        // The menu was idle when the request went out, but the player may have opened something
        // before the answer came, so it is checked again.
        yield return Wait.Until(IsMenuIdle);
        menu.OpenPanel(MainMenuPanelType.DailyReward);
        var calendar = menu.GetPanel(MainMenuPanelType.DailyReward)!.panel.Get<DailyRewardUI>();
        if (!calendar.UpdateItems(record)) menu.ClosePopUpPanel();
        while (!menu.IsOpened(MainMenuPanelType.DailyReward)) yield return null;
        while (!menu.IsOpened(MainMenuPanelType.Menu)) yield return null;
        // Opened only after the calendar has been up and the menu is back, so that the two do not
        // compete for the screen.
        if (UISettingDocument.instance.dailyPopupContent.assigned) menu.OpenPanel(MainMenuPanelType.DailyPopUp);
    }

    IEnumerator Claim()
    {
        while (!TwkNetworking.Auth.isLoggedIn || !IsMenuIdle()) yield return null;
        RefreshRewards();
    }
}
