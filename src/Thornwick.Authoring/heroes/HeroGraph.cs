/*
 * Builds one hero's animator graph and tells the rest of the hero's code how to use it. The
 * constructor has a writer for each part add to one shared builder, then turns that into the
 * finished graph. Describe sorts the graph's states into sets by what the hero may do in them, and
 * Synchronizer settles which parameters and layers travel between peers. Aiming and Releasing are
 * recipes for the two halves of a skill: the first looks after its preparation effects, the second
 * its execution effects.
 */
using ZuAnimation;
using static Thornwick.Authoring.GraphNodeDraft;

namespace Thornwick.Authoring;

/// <summary>A hero's animator graph, and the sets of its states that the hero's code asks about.</summary>
sealed partial class HeroGraph
{
    /// <summary>
    /// Layers are found by these texts: Synchronizer compares them with each layer's name and
    /// Describe passes them on, so a layer should be renamed only through its constant.
    /// </summary>
    const string BodyLayer = "Body", AimLayer = "Aiming", RecoilLayer = "Recoil", ActionLayer = "Actions";
    const string StandingActionLayer = "Standing Actions";

    readonly AnimatorBuilder builder;
    readonly HeroClips clips;
    readonly Sounds sounds;

    public HeroGraph(string name, HeroModels models, Sounds sounds, Act recoil, CameraShakeOptionsAsset thud)
    {
        (builder, clips, this.sounds) = (new(name), models.clips, sounds);
        WriteBody(thud);
        WriteAiming(models.upperBody);
        WriteRecoil(models.upperBody, recoil);
        WriteActions(models.upperBody);

        // The code writes these for any graph that cares; this one does not.
        foreach (string flag in (string[])["IsMine", "IsAiming", "WasAiming"]) builder.Bool(flag);
        // Parameters are matched by their exact text, so the spelling has to stay the same as in
        // the code that sets them.
        foreach (string trigger in (string[])["StartWeaponPrepartion", "StartSideWeaponRecoil"])
            builder.Trigger(trigger);
        graph = builder.Build();
    }

    /// <summary>
    /// Set by the constructor's last step, so the writers cannot read it and must work through the
    /// builder.
    /// </summary>
    public ZuAnimatorGraph graph { get; }

    /// <summary>Sends what only the owner can know. Every peer works out recoil and layer weights for itself.</summary>
    public static KeyframeAnimatorSynchronization Synchronizer(ZuAnimator animator)
    {
        var synchronizer = AnimatorBaking.Synchronizer(
            animator, "MoveSpeed", "IsMoving", "IsSprinting", "Brake", "InAir", "MustUnground");
        // Both flags are overwritten on every layer. Body sends its state without its weight,
        // Actions sends both, and a layer such as Recoil sends neither.
        foreach (var layer in synchronizer.layerInfos)
            (layer.synchronize, layer.synchronizeWeight) =
                (layer.layer is BodyLayer or ActionLayer, layer.layer is ActionLayer);
        return synchronizer;
    }

    /// <summary>Tells the hero's animator what may be done in which state.</summary>
    public GeneralPlayerAnimator Describe(GeneralPlayerAnimator animator)
    {
        // Shared by two of the sets below. Reloading is also forbidden during standingCast, which
        // the set for dynamic casts leaves out.
        GraphNodeDraft[] helpless = [knockedOff, getUp, revive];
        animator.lookingForwardStates = SetOf(aimStanding, aimMoving, moveCast);
        animator.rootMovementStates = SetOf(dash, brake, getUp);
        // Getting up is covered but lying knocked off is not, so the protection begins only with
        // getUp.
        animator.invulnerableStates = SetOf(dash, getUp);
        animator.respawnState = new() { stateName = revive.path, stateLayerName = BodyLayer };
        animator.knockedOffAnimatorState = new() { stateName = knockedOff.path, stateLayerName = BodyLayer };
        animator.animationStateCheck = new()
        {
            allowedToMoveStates = SetOf(idle, run, land, brake, air, dash, rise),
            allowedToSprintStates = SetOf(run, air),
            allowedToRotateTowardMoveDirectionStates = SetOf(idle),
            allowedToGetHurtStates = SetOf(ground, air),
            allowedToJumpStates = SetOf(ground),
            allowedToAirMoveStates = SetOf(ground, air),
            allowedToDashStates = SetOf(ground),
            focusOnTargetStates = SetOf(getUp),
            aimableStates = SetOf(idle, run, land, brake, air),
            canStartStaticCastStates = SetOf(ground, air),
            canStartDynamicCastStates = SetOf(ground, air),
            fullBodyIdleStates = SetOf(idle),
            fullBodyIdleActionStates = SetOf(reload, moveCast),
            allowedToReloadStates = SetOf(ground, air, dash),
            forbiddenToReloadStates = SetOf([.. helpless, standingCast]),
            forbiddenToDynamicCastStates = SetOf(helpless),
            weaponNotReadyToCastStates = SetOf(reload, moveCast),
            airStayStates = SetOf(airRelease),
            aimingLayer = new(AimLayer),
            recoilLayer = new(RecoilLayer),
            upperBodyActionLayer = new(ActionLayer),
            fullBodyIdleActionLayer = new(StandingActionLayer),
        };
        return animator;
    }

    static PlayAudioMiddlewareEvent Sound(AudioEvent sound, float at = 0) =>
        new() { eventData = sound, triggerTime = at };

    static SpawnCastingVFX Vfx(CastingVfxType type, float at) => new() { castingVfxType = type, triggerTime = at };

    /// <summary>A skill is raised, and held for as long as it is aimed.</summary>
    static MachineDraft Aiming(MachineDraft cast, string tag, Act raise, Act hold)
    {
        // Removal hangs on the machine and not on Raise, so the effects that Raise starts last
        // through Hold and go once aiming is left.
        var aiming = cast.Machine("Aiming").With(
            new DespawnCastingVfxOnExitStateMachine { castingVfxType = CastingVfxType.Preparation },
            new DespawnCastingVfxOnExitStateMachine { castingVfxType = CastingVfxType.PrepartionMounting });
        // Both states carry the same tag, so a check by tag sees one unbroken aim. No way out of
        // Hold is made here; the caller adds it to the returned machine.
        aiming.State("Raise", raise, tag)
            .With(Vfx(CastingVfxType.Preparation, 0), Vfx(CastingVfxType.PrepartionMounting, 0))
            .To(aiming.State("Hold", hold, tag)).After(0.9f).Interruptible();
        return aiming;
    }

    /// <summary>Makes the state one that lets a skill go, and then moves on.</summary>
    static StateDraft Releasing(StateDraft state, Act release, AnimatorEvent effect, GraphNodeDraft next)
    {
        // Times both the move to the next state and the removal of the effects, so that they end
        // together. The release's impact has to come before 0.7, or the execution effect would be
        // spawned after its own removal.
        const float Over = 0.7f;

        return state.Then(next, Over, 0.15f).With(
            effect, Vfx(CastingVfxType.Execution, release.impact), Vfx(CastingVfxType.ExecutionMounting, 0),
            new DespawnCastingVFX { castingVfxType = CastingVfxType.Execution, triggerTime = Over },
            new DespawnCastingVFX { castingVfxType = CastingVfxType.ExecutionMounting, triggerTime = Over });
    }
}
