/*
 * Keeps characters from standing inside one another by nudging the lower-ranked one aside. At the
 * start it finds its actor and builds a child trigger, whose contacts arrive in OnPushed and are
 * collected in pusherList. Each frame Tick adds up the ways out of those contacts, limits the sum
 * and leaves it in the actor's extraMovement, which the actor's next Move carries out. The list is
 * then emptied, so a push lasts only as long as contacts keep coming.
 */
namespace Thornwick;

/// <summary>Eases its actor out of the space of other pushers.</summary>
public class ActorPusher : Behaviour
{
    public const float collisionBuffer = 0.001f;

    public ActorPusherTriggerType triggerType;
    public Vector3 center, size;
    public float radius, height;
    public bool canPush = true, canBePushed = true;

    /// <summary>The lower one pushes.</summary>
    public int priority = 50;

    /// <summary>
    /// If both sides have this set, each yields to the other; if neither has, equal priorities do
    /// not push at all.
    /// </summary>
    public bool canBePushedWhenPrioritiesAreSame = true;
    public float maxPushSpeed = 4;
    public string pusherTriggerLayer = "ActorPusher";

    public Actor? actor { get; private set; }

    /// <summary>Made at the start.</summary>
    List<ActorPusherTrigger> pusherList = null!;

    public void PushedFrom(ActorPusherTrigger trigger)
    {
        // One contact can be reported in several physics steps before the next frame, and must
        // count once in the sum.
        if (!pusherList.Contains(trigger)) pusherList.Add(trigger);
    }

    public void ClearPusherList() => pusherList.Clear();

    protected virtual void Init()
    {
    }

    public virtual bool CanPush() => canPush;

    protected virtual void OnPushed(Collider other)
    {
        if (!canBePushed || actor == null || other.entity == entity) return;
        if (other.Find<ActorPusherTrigger>() is not { pusher: { } pusher } trigger || !pusher.CanPush()
            || !pusher.isLive)
            return;

        // A pusher with priority 10 moves one with 50, but is not moved by it.
        if (pusher.priority < priority || (pusher.priority == priority && canBePushedWhenPrioritiesAreSame))
            PushedFrom(trigger);
    }

    public virtual bool CanBePushed() => true;

    protected override void FirstTick()
    {
        actor = Find<Actor>();
        // The list must exist before the trigger is made, because OnPushed writes to it.
        pusherList = [];
        CreateTrigger();
        Init();
    }

    protected override void Tick()
    {
        if (actor == null || pusherList.Count == 0) return;

        if (!actor.enabled)
        {
            // Old contacts must not push the actor once it is enabled again.
            ClearPusherList();
            return;
        }

        // Contacts are resolved frame by frame, so those of a frame in which this one stood firm are dropped too.
        if (CanBePushed()) Yield();
        ClearPusherList();
    }

    void Yield()
    {
        var total = Vector3.Zero;
        foreach (var trigger in pusherList)
        {
            if (trigger.pusher != null && trigger.pusherTrigger != null) total += WayOutOf(trigger.pusher, trigger);
        }

        // Opposite pushes can cancel out, and a remainder within the buffer is ignored to avoid
        // jitter. The limit applies to the whole sum: 4 m/s in a frame of 0.02 s allows 0.08 m.
        // The result replaces any extra movement still pending.
        if (total.Length() > collisionBuffer) actor!.extraMovement = total.ClampLength(maxPushSpeed * Clock.deltaTime);
    }

    void CreateTrigger()
    {
        var child = new Entity("Character Controller Pusher") { layer = Layers.Named(pusherTriggerLayer) };
        child.transform.SetParent(transform, keepWorldPose: false);
        child.Add(new RigidBody { isKinematic = true });
        Collider shape = triggerType switch
        {
            ActorPusherTriggerType.Sphere => new SphereCollider { center = center, radius = radius },
            ActorPusherTriggerType.Box => new BoxCollider { center = center, size = size },
            _ => new CapsuleCollider { center = center, radius = radius, height = height },
        };
        shape.isTrigger = true;
        child.Add<ActorPusherTrigger>().Setup(this, child.Add(shape), OnPushed);
    }

    Vector3 WayOutOf(ActorPusher other, ActorPusherTrigger trigger)
    {
        var offset = (transform.position - trigger.pusherTrigger!.bounds.center).flat;
        // Round shapes part along the line between them: radii of 0.5 and 0.5 with centres 0.8
        // apart give 0.2 plus the buffer.
        if (other.triggerType != ActorPusherTriggerType.Box)
            return offset.normalized * (other.radius + radius - offset.Length() + collisionBuffer);

        var (forward, right) = (trigger.transform.forward, trigger.transform.right);
        var (f, r) = (Vector3.Dot(offset, forward), Vector3.Dot(offset, right));
        // A box is left through the side that the offset points to most. With f = 0.6, r = 0.2, a
        // depth of 2 and a radius of 0.5, the way out is 0.5 + 1 - 0.6 = 0.9 forward, plus the
        // buffer.
        var (axis, half) = MathF.Abs(f) > MathF.Abs(r)
            ? (f > 0 ? forward : -forward, other.size.Z / 2)
            : (r > 0 ? right : -right, other.size.X / 2);
        return axis.normalized * (radius + half - Vector3.Dot(offset, axis) + collisionBuffer);
    }
}
