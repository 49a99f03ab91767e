/*
 * Shows missions by page and claims their rewards. Load fetches the mission IDs and states,
 * UpdateList joins them into allItems, and RefreshPage filters and sorts that list for the current
 * page, so switching pages needs no new request. ClaimReward sends the claim, reloads the list
 * whatever the answer, and then shows the claim's outcome. One WaitingTicket covers the whole
 * chain, released by the last answer or as soon as a request is not sent.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>Lists the available missions on three pages, and claims their rewards.</summary>
public sealed class MissionUI : ListView<MissionUI.MissionItem, MissionUIComponent>
{
    public Toggle dailyToggle = null!, generalToggle = null!, eventToggle = null!;
    public Button backButton = null!, completeOkButton = null!;
    public Entity missionCompletePopup = null!;
    public RewardItemComponent claimedRewardComponent = null!;

    List<MissionItem> allItems = [];

    public enum MissionPage
    {
        Daily,
        General,
        Event,
    }

    /// <summary>Set while the screen is enabled.</summary>
    public static MissionUI? instance { get; private set; }

    public MissionPage currentPage { get; private set; }

    /// <summary>The missions of one page: the important first, then the nearly done, then the newest.</summary>
    public static IEnumerable<MissionItem> Select(IEnumerable<MissionItem> items, MissionPage page) =>
        from item in items
        let mission = item.mission
        where page switch
        {
            // The daily page tests the type alone, while the general page also shuts out event
            // missions; a daily mission that counts as an event mission therefore appears on both
            // the daily and event pages.
            MissionPage.Daily => mission.missionType == MissionType.Daily,
            MissionPage.General => mission.missionType is MissionType.Repeatable or MissionType.OneTime
                && !mission.IsEventMission(),
            _ => mission.IsEventMission(),
        }
        orderby mission.importantToDisplay descending, mission.GetCompleteness(item.state) descending,
            mission.id descending
        select item;

    public void UpdateMissions(Action<bool> callback)
    {
        bool isSent = Load(WaitingTicket.Take("UpdateMissions"), callback, answersFirst: true);
        // Removes the old rows so that they are not on view while the new list is on its way.
        Clear();
        // An unsent request gets no answer, so the caller is told of the failure here.
        if (!isSent) callback(false);
    }

    public void UpdateList(List<uint> missionIds, List<GameMissionStateData> states)
    {
        // IDs that the database does not know as missions are dropped; the rest are paired with
        // the state that carries the same mission ID.
        allItems =
        [
            .. missionIds.Select(ProgressionDatabase.instance.GetItemByID<GameMission>).OfType<GameMission>()
                .Select(mission => new MissionItem(mission, states.Find(state => state.gameMissionID == mission.id))),
        ];
        RefreshPage(currentPage);
    }

    public void RefreshPage(MissionPage page)
    {
        currentPage = page;
        // A value outside the enum is remembered but leaves the drawn rows alone; without this
        // test it would fall to the default case of Select and list event missions.
        if (Enum.IsDefined(page)) Refresh(Select(allItems, page), true);
    }

    public void ClaimReward(GameMission mission) => ClaimReward([mission]);

    public void ClaimReward(List<GameMission> missions)
    {
        var waiting = WaitingTicket.Take("GetGameMissionReward");
        // The ticket passes from the claim to the reload, so the indicator stays up across both.
        // The reload's own success flag is ignored, because the message depends on isClaimed.
        waiting.KeepIf(TwkNetworking.Progression.GetGameMissionReward(
            missions.ConvertAll(mission => mission.id), (isClaimed, claim) => Load(waiting, _ =>
            {
                if (isClaimed) ShowReward(missions, claim.reward);
                else ShowFailedClaim();
            }, answersFirst: false)));
    }

    protected override void Created()
    {
        ClosesPopUp(backButton);
        // WhenSwitchedOn ignores the toggle being switched off, so changing pages refreshes the
        // list for the new page only.
        WhenSwitchedOn(dailyToggle, () => RefreshPage(MissionPage.Daily));
        WhenSwitchedOn(generalToggle, () => RefreshPage(MissionPage.General));
        WhenSwitchedOn(eventToggle, () => RefreshPage(MissionPage.Event));
        OnClick(completeOkButton, () =>
        {
            missionCompletePopup.isActive = false;
            Play(AudioType.ClaimReward);
        });
    }

    protected override void Enabled() => instance = this;

    protected override void Disabled() => instance = null;

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Init(elementInfo.element, ClaimReward);

    static void ShowFailedClaim()
    {
        Tell("Error", TwkMessage.FailedToGetReward);
        Play(AudioType.Error);
    }

    /// <summary>
    /// On opening, the panel hears first, so that the rows are measured on a panel that is already open; after a
    /// claim, the rows are rebuilt before its outcome is shown over them.
    /// </summary>
    bool Load(WaitingTicket waiting, Action<bool> onAnswer, bool answersFirst) =>
        waiting.KeepIf(TwkNetworking.Progression.GetAvailableGameMissionsAndStates((success, missions) =>
        {
            waiting.Release();
            if (answersFirst) onAnswer(success);
            // On failure allItems keeps its earlier content, so switching pages still lists the
            // missions of the last successful load.
            if (success) UpdateList(missions.availableGameMissions, missions.gameMissionStates);
            else Log.Error("Error getting GetAvailableGameMissionsAndStates!");
            if (!answersFirst) onAnswer(success);
        }));

    void ShowReward(List<GameMission> missions, Reward reward)
    {
        missionCompletePopup.isActive = true;
        claimedRewardComponent.Init(reward);
        Play(AudioType.PopupOpen);
        // Completion is logged here, after a confirmed claim, once for each mission in it.
        missions.ForEach(AnalyticsManager.LogMissionCompletion);
    }

    public sealed record MissionItem(GameMission mission, GameMissionStateData state);
}
