using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// A newcomer's first return home, by the X server's key and mouse events: the pop-ups that come by themselves keep
/// the clicks that land on them from the menu behind, and Escape closes each of them and the briefing.
/// </summary>
public sealed class NewcomerMenusScenario : Scenario
{
    static MainMenuManager menu => MainMenuManager.instance!;

    public override bool playsByRealInput => true;

    protected override void Play()
    {
        Step("The calendar greets a newcomer at home", () =>
        {
            ReachMainMenu("Wren", closesDailyPopUps: false);
            WaitForPanel(MainMenuPanelType.DailyReward);
        });
        Step("A click over the Hero button lands on the calendar, and Escape closes it", () =>
            ClickBehindThenEscape(MainMenuPanelType.DailyReward));
        Step("The crier's word keeps such a click as well, and Escape closes it", () =>
        {
            WaitForPanel(MainMenuPanelType.DailyPopUp);
            ClickBehindThenEscape(MainMenuPanelType.DailyPopUp);
            WaitForPanel(MainMenuPanelType.Menu);
        });
        Step("The bestiary, opened by a click, keeps a click over the Hero button too, and Escape closes it", () =>
        {
            Click("Bestiary");
            var bestiary = WaitFor<MonsterInfoPopup>();
            WaitUntil(() => bestiary.entity.isActiveInScene);
            ClickBehindThenEscape(() => bestiary.entity.isActiveInScene, "the bestiary");
        });
        Step("The briefing opens", () =>
        {
            Click("Briefing");
            WaitForText("how things stand");
            RunSeconds(0.5f);
        });
        Step("Escape skips the briefing, to the stages", () =>
        {
            Tap(Key.Escape);
            WaitForPanel(MainMenuPanelType.PVEStageSelection);
        });
    }

    void ClickBehindThenEscape(MainMenuPanelType popup) =>
        ClickBehindThenEscape(() => menu.IsOpened(popup), $"{popup}");

    void ClickBehindThenEscape(Func<bool> isUp, string what)
    {
        // Long past the moment in which a click aimed before the pop-up came still reaches the menu.
        RunSeconds(1);
        ClickAt(CentreOf(WaitFor<MenuUI>().characterButton.entity));
        RunSeconds(0.5f);
        Expect(isUp() && !menu.IsOpened(MainMenuPanelType.Equipment), $"{what} still up, over the menu");
        Tap(Key.Escape);
        WaitUntil(() => !isUp(), 2 * FramesPerSecond, $"Escape to close {what}");
    }
}
