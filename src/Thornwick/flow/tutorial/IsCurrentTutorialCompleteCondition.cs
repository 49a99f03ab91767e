using ZuGameClient;

namespace Thornwick;

/// <summary>
/// Holds the flow until the player has followed the current tip. Outside the tutorial it holds nothing.
/// </summary>
public sealed class IsCurrentTutorialCompleteCondition : Condition
{
    public override bool IsFullfilled() => IsReady()
        && (!GameNetworking.inOfflineMode
            || !GameplayTutorialManager.isTutorialOn
            || GameplayTutorialManager.instance == null
            || GameplayTutorialManager.instance.IsCurrentTutorialComplete());
}
