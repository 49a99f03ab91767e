namespace ZuEngine;

/// <summary>A component with hooks. An exception in a hook is logged with its entity, and the frame goes on.</summary>
public abstract partial class Behaviour : Component
{
    /// <summary>Where this stands in the list of each per-frame hook; see <see cref="HookList"/>.</summary>
    internal HookList.Slots slots;

    bool wasCreated, hadFirstTick, isAwaitingFirstTick;

    /// <summary>This component's own switch, apart from its entity's activity.</summary>
    [field: Stored]
    public bool enabled
    {
        get;
        set
        {
            field = value;
            FollowActivity();
        }
    } = true;

    /// <summary>True between <see cref="Enabled"/> and <see cref="Disabled"/>.</summary>
    public bool isLive { get; private set; }

    /// <summary>
    /// Runs once, inside the call that first activates the entity, even when this component is switched off. All
    /// behaviours that become active together are created, parents first, before any of them is enabled.
    /// </summary>
    protected virtual void Created()
    {
    }

    protected virtual void Enabled()
    {
    }

    /// <summary>Runs once, before the first of the per-frame hooks.</summary>
    protected virtual void FirstTick()
    {
    }

    /// <summary>Runs before each physics step of <see cref="Clock.PhysicsStep"/> seconds.</summary>
    protected virtual void PhysicsTick()
    {
    }

    protected virtual void Tick()
    {
    }

    /// <summary>Runs after routines and poses, just before the frame is drawn.</summary>
    protected virtual void LateTick()
    {
    }

    protected virtual void Disabled()
    {
    }

    /// <summary>Runs only if <see cref="Created"/> did.</summary>
    protected virtual void Destroyed()
    {
    }

    internal void RunTick() => Tick();

    internal void RunLateTick() => LateTick();

    internal void RunPhysicsTick() => PhysicsTick();

    internal void CreateIfActive()
    {
        if (wasCreated || isBeingDestroyed || !entity.isActiveInScene) return;

        wasCreated = true;
        Guarded(static self => self.Created());
    }

    /// <summary>Runs <see cref="Enabled"/> or <see cref="Disabled"/> if one of them is due.</summary>
    internal void FollowActivity()
    {
        bool shouldBeLive = wasCreated && enabled && !isBeingDestroyed && entity.isActiveInScene;
        if (shouldBeLive == isLive) return;

        isLive = shouldBeLive;
        if (!isLive)
        {
            Hooks.Leave(this);
            Guarded(static self => self.Disabled());
            return;
        }

        if (hadFirstTick)
        {
            Hooks.Join(this);
        }
        else if (!isAwaitingFirstTick)
        {
            isAwaitingFirstTick = true;
            Hooks.AwaitFirstTick(this);
        }

        Guarded(static self => self.Enabled());
    }

    internal void RunFirstTick()
    {
        isAwaitingFirstTick = false;
        if (!isLive) return;

        hadFirstTick = true;
        Hooks.Join(this);
        Guarded(static self => self.FirstTick());
    }

    /// <summary>Split from the rest of the tear-down, so that this hook can still reach the other components.</summary>
    internal void RunDestroyed()
    {
        if (!wasCreated) return;

        wasCreated = false;
        FollowActivity();
        Guarded(static self => self.Destroyed());
    }

    private protected sealed override void TearDown()
    {
        RunDestroyed();
        StopAllRoutines();
        base.TearDown();
    }

    void Guarded(Action<Behaviour> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
