namespace Thornwick.UI;

/// <summary>Marks the scene's one holder of the team's status widgets.</summary>
public sealed class PlayerTeamStatus : Utilities.Singleton<PlayerTeamStatus>;

/// <summary>A team mate's ready mark.</summary>
public sealed class PlayerTeamStatusComponent : Component
{
    public Entity readyMark = null!;

    public void ToggleReady(bool isReady) => readyMark.isActive = isReady;
}
