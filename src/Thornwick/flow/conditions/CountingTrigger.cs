using ZuGameClient;

namespace Thornwick;

/// <summary>Counts when a player walks into it. It is hidden and inert until the counting starts.</summary>
public sealed class CountingTrigger : CountingTriggerBase, ITriggerStayListener
{
    public Entity? visualObject;

    /// <summary>Shown once it has been counted.</summary>
    public Entity? countedObject;

    Collider? collider;

    public override void OnStartCounting() => Arm(true);

    public override void OnCounted() => Arm(false);

    public void TriggerStayed(Collider other)
    {
        if (counterCondition != null && GameNetworking.IsMasterPlayer(0) && !isCounted && other.Find<Player>() != null)
            counterCondition.IncreaseCount(this);
    }

    protected override void Created()
    {
        collider = FindInChildren<Collider>(includeInactive: true);
        Arm(false);
    }

    void Arm(bool isArmed)
    {
        collider.OrNull()?.enabled = isArmed;
        visualObject.OrNull()?.isActive = isArmed;
        countedObject.OrNull()?.isActive = isCounted;
    }
}
