using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits for a click on one chapter.</summary>
public sealed class ClickGameChapterButtonStep : ClickRuntimeButtonStep
{
    public GameChapterProxy gameChapter = new();

    public override Button? GetTargetButton() => PVEChapterSelection.instance?.GetElementInfos()
        .FirstOrDefault(info => info.element.gameChapter == gameChapter.GetItem()).component?.button;
}

/// <summary>Waits for a click on one stage.</summary>
public sealed class ClickGameStageButtonStep : ClickRuntimeButtonStep
{
    public GameStageProxy gameStage = new();

    public override Button? GetTargetButton() => PVEStageSelection.instance?.GetElementInfos()
        .FirstOrDefault(info => info.element.gameStage == gameStage.GetItem()).component?.stageButton;
}

/// <summary>Waits for one mission's reward to be claimed.</summary>
public sealed class ClaimGameMissionRewardStep : ClickRuntimeButtonStep
{
    public GameMissionProxy gameMission = new();

    public override Button? GetTargetButton() => MissionUI.instance?.GetElementInfos()
        .FirstOrDefault(info => info.element.mission == gameMission.GetItem()).component?.claimButton;
}
