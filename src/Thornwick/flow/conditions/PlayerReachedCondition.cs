namespace Thornwick;

/// <summary>Waits for a player in the trigger volume of its entity.</summary>
public abstract class PlayerReachedCondition : Condition, ITriggerStayListener
{
    private protected PlayersInVolume inside { get; } = new();

    public void TriggerStayed(Collider other)
    {
        if (IsReady()) inside.Note(other);
    }

    protected override void PhysicsTick() => inside.Clear();
}

/// <summary>Fulfilled while any player's character is inside.</summary>
public sealed class AnyPlayerReachedCondition : PlayerReachedCondition
{
    public override bool IsFullfilled() => IsReady() && inside.hasAny;
}

/// <summary>Fulfilled while the local player's character is inside.</summary>
public sealed class MyPlayerReachedCondition : PlayerReachedCondition
{
    public override bool IsFullfilled() => IsReady() && inside.hasMine;
}
