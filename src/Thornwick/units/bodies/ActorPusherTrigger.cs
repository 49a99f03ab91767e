namespace Thornwick;

/// <summary>The shapes that a pusher's trigger can have.</summary>
public enum ActorPusherTriggerType
{
    Capsule,
    Sphere,
    Box,
}

/// <summary>The space that a pusher claims. It stays upright however its owner leans.</summary>
public sealed class ActorPusherTrigger : TriggerOnStay
{
    public ActorPusher? pusher { get; private set; }
    public Collider? pusherTrigger { get; private set; }

    public void Setup(ActorPusher pusher, Collider pusherTrigger, TriggerDelegate onTrigger)
    {
        (this.pusher, this.pusherTrigger) = (pusher, pusherTrigger);
        this.onTrigger += onTrigger;
    }

    protected override void PhysicsTick() => transform.rotation = Quaternion.AngleAxis(transform.euler.Y, Vector3.up);
}
