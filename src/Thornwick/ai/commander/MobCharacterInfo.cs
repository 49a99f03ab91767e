using ZuEngine.Navigation;

namespace Thornwick;

/// <summary>What a mob's brain is told about its body each frame.</summary>
public record struct MobCharacterInfo
{
    public IUnit finder;
    public bool isDead;
    public NavAgent agent;
    public ActionManager actionManager;
    public Vector3 lookDirection, forward;

    /// <summary>The general and turret motors leave it zero.</summary>
    public Vector3 aimTarget;

    public bool canUseAbility, canMove, canTurn;
    public bool avoidToSwitchTarget;

    /// <summary>Nothing is between the mob's eyes and its target right now.</summary>
    public bool canObserveTarget;

    public float scale;
}
