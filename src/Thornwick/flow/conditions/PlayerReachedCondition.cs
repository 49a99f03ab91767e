namespace Thornwick;

/// <summary>Waits for a player in the trigger volume of its entity.</summary>
public abstract class PlayerReachedCondition : Condition, ITriggerStayListener
{
    private protected PlayersInVolume inside { get; } = new();

    private protected virtual bool onlyMine => false;

    public override bool IsFullfilled() => IsReady() && inside.hasAny;

    public void TriggerStayed(Collider other)
    {
        if (IsReady()) inside.Note(other, onlyMine);
    }

    protected override void PhysicsTick() => inside.Clear();
}

/// <summary>Fulfilled while any player's character is inside.</summary>
public sealed class AnyPlayerReachedCondition : PlayerReachedCondition;

/// <summary>Fulfilled while the local player's character is inside.</summary>
public sealed class MyPlayerReachedCondition : PlayerReachedCondition
{
    private protected override bool onlyMine => true;
}
