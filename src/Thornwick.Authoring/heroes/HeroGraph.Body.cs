/*
 * Writes the body layer of the hero's animator: moving on the ground, the air, the dash, the
 * standing cast, and being knocked off or revived. WriteBody calls the other writers in an order
 * that matters twice over. A writer links to states that earlier ones have stored in the fields,
 * and among transitions that could fire together, the one written first wins. The fields are also
 * read from outside, where HeroFraming groups states by them.
 */
namespace Thornwick.Authoring;

sealed partial class HeroGraph
{
    /// <summary>Shared by all that keeps the walking velocity alive, so that a landing runs straight on.</summary>
    const string Locomotion = "Locomotion";

    /// <summary>
    /// Null until WriteBody has run, so whoever reads them, such as HeroFraming, needs a graph that
    /// is already written.
    /// </summary>
    public MachineDraft ground = null!, air = null!, standingCast = null!;
    public StateDraft idle = null!, run = null!, sprint = null!, brake = null!, land = null!, dash = null!;
    public StateDraft knockedOff = null!, getUp = null!, revive = null!, rise = null!, airRelease = null!;

    /// <summary>
    /// Properties rather than fields: each use asks the builder for the parameter by its name, so
    /// the name here must match the one that the game sets.
    /// </summary>
    Parameter isMoving => builder.Bool("IsMoving");
    Parameter isSprinting => builder.Bool("IsSprinting");
    Parameter inAir => builder.Bool("InAir");

    /// <summary>
    /// The ground comes before the air, and both before the dash and the standing cast, since each
    /// of these links to states or machines made before it.
    /// </summary>
    void WriteBody(CameraShakeOptionsAsset thud)
    {
        var body = builder.Layer(BodyLayer);
        WriteGround(body.Machine("Ground"));
        WriteAir(body.Machine("Air"));

        dash = body.State("Dash", clips.dash, "Dashing").With(Sound(sounds.dash));
        ground.To(dash, 0.05f).When(builder.Trigger("Dash"));
        // A dash ends in one of three ways: into the air from the clip's impact on, into a run
        // from 0.66 if the hero is moving, or into idle at 0.85.
        dash.To(air).After(clips.dash.impact).When(inAir);
        dash.To(run).After(0.66f).When(isMoving);
        dash.Then(idle, 0.85f);

        WriteStandingCast(body.Machine("Static Cast"));

        // Last, so that a jump or a dash off a ledge counts as that and not as a fall.
        ground.To(air, 0.2f).When(inAir).Interruptible();
        WriteMishaps(body, thud);
    }

    void WriteGround(MachineDraft machine)
    {
        // MoveSpeed is measured in runs: 1 is a full run forward, -1 a full run back, and Walking
        // is the share of it that a walk makes.
        const float Walking = HeroClips.WalkSpeed / HeroClips.RunSpeed, Stopped = 0.35f;

        Parameter pace = builder.Float("MoveSpeed"), haste = builder.Float("MoveAnimSpeed", 1);
        // The gaits share one speed and one cycle offset, so that their feet keep step while they
        // blend. The speed argument fits an act to another's length: an idle of 3 seconds beside a
        // walk of 1 second gets 3, and so also lasts 1 second.
        Motion Gait(Act act, float speed = 1) => Motion.Of(act, speed, haste, builder.Float("MoveCycleOffset"));

        ground = machine;
        idle = ground.State("Idle", clips.idle, "Idle");

        // The standing pose is given a walk's length, or it would slow the first step down.
        run = ground.State("Run", Motion.Linear(pace,
            (-1, Gait(clips.runBack)), (-Walking, Gait(clips.walkBack)),
            (0, Gait(clips.idle, clips.idle.seconds / clips.walk.seconds)),
            (Walking, Gait(clips.walk)), (1, Gait(clips.run))), Locomotion);
        // Sprint is a state outside the blend of gaits, so it carries an offset for the phase of
        // the feet, which braking resets.
        sprint = ground.State("Sprint", Motion.Of(clips.sprint, speedBy: haste), "Sprinting")
            .With(new LocomotionFootPhaseOffset());
        brake = ground.State("Brake", clips.brake, "Braking").With(new ResetLocomotionFootPhaseOffset());
        land = ground.State("Land", clips.land, Locomotion).With(Sound(sounds.land));

        idle.To(run).When(isMoving).Interruptible();
        run.To(sprint, 0.15f).When(isSprinting).Interruptible();
        // Letting go is not enough to stand still: the pace must also lie between -0.35 and 0.35.
        // A hero who stops from a full run at 1 thus slows down through the blend first, rather
        // than snapping from a run to the idle pose.
        run.To(idle, 0.15f).When(!isMoving, pace.Below(Stopped), pace.Above(-Stopped)).Interruptible();
        sprint.To(brake).When(builder.Bool("Brake")).Interruptible();
        sprint.To(run).When(!isSprinting).Interruptible();
        brake.To(run).After(0.25f).When(isMoving).Interruptible();
        // Without a wait, unlike the brake, which plays to 0.25 before it gives way to a run.
        land.To(run).When(isMoving).Interruptible();
        foreach (var settling in (StateDraft[])[brake, land]) settling.To(idle).After(0.85f).Interruptible();
    }

    void WriteAir(MachineDraft machine)
    {
        air = machine;
        var fall = air.State("Fall", clips.fall, Locomotion);
        var jump = air.State("Jump", clips.jump, Locomotion).With(Sound(sounds.jump));
        // Written before WriteBody's general way from the ground into the air, which would
        // otherwise take a jump for a fall.
        ground.To(jump, 0.06f).When(builder.Trigger("Jump"));
        jump.To(fall).After(0.9f).Interruptible();

        // Touching the ground does not count as landing while MustUnground is set, so a hero who
        // is just leaving the ground is not pulled back out of the air.
        ZuFsm.ZuFsmCondition[] landed = [!inAir, !builder.Bool("MustUnground")];
        // From the narrowest case to the widest. The landing has only the shared conditions, so
        // written first it would also catch the heroes who should go on sprinting or running.
        air.To(sprint).When([.. landed, isSprinting]);
        air.To(run).When([.. landed, isMoving]);
        air.To(land, 0.05f).When(landed);
    }

    void WriteStandingCast(MachineDraft machine)
    {
        Parameter start = builder.Trigger("StartStaticCast"), execute = builder.Trigger("ExecuteStaticCast");
        // Makes the two releases from one clip and one event, timed at the clip's impact; they
        // differ only in name and in where they lead, to idle or back to the air.
        StateDraft Release(string name, GraphNodeDraft next) => Releasing(
            machine.State(name, clips.fullCastExecute, "StaticExecutingCast"), clips.fullCastExecute,
            new PlayerAbilityStaticCastEvent { triggerTime = clips.fullCastExecute.impact }, next);

        standingCast = machine;
        var aiming = Aiming(machine, "StaticCasting", clips.fullCastPrepare, clips.fullCastHold);
        var release = Release("Release", idle);

        // Only letting go holds a hero in the air. One who could hang there while aiming would be out of all reach.
        airRelease = Release("Air Release", air);
        ground.To(aiming).When(start);
        air.To(aiming).When(start);
        // A cast can be let go without any aiming, from the ground or from the air.
        ground.To(release).When(execute);
        air.To(airRelease).When(execute);
        // Must stand before the next line, which has no condition on the air and would send a hero
        // in mid-air to the release that ends in idle.
        aiming.To(airRelease, 0.06f).When(execute, inAir);
        aiming.To(release, 0.06f).When(execute);
    }

    void WriteMishaps(MachineDraft body, CameraShakeOptionsAsset thud)
    {
        knockedOff = body.State("Knocked Off", clips.knockedOff, "KnockedOff")
            .With(new CustomAnimatorEvent { eventIdentifier = "KnockedOff", triggerTime = 0.05f });
        getUp = body.State("Get Up", clips.getUp, "KnockedDown")
            .With(new CustomAnimatorEvent { eventIdentifier = "KnockedDownAndRecover", triggerTime = 0.3f })
            .With(new ShakeCameraEvent { cameraShakeOptions = thud })
            .Then(idle, 0.85f);
        // A hero still in the air stays in the knocked-off pose, however long the fall takes, and
        // gets up only once on the ground.
        knockedOff.To(getUp, 0.15f).After(0.75f).When(!inAir);

        // A respawn inherits the time of the state that the hero died in, so it passes at once to one that starts at 0.
        revive = body.State("Revive", clips.respawn);
        rise = body.State("Rise", clips.respawn);
        revive.Then(rise, at: 0, seconds: 0);
        // A moving hero may break off the rise halfway, while one who stands plays it to 0.85.
        rise.To(run, 0.2f).After(0.5f).When(isMoving);
        rise.Then(idle, 0.85f);
    }
}
