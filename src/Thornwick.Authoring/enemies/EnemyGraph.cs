using ZuAnimation;
using static Thornwick.Authoring.GraphNodeDraft;

namespace Thornwick.Authoring;

/// <summary>
/// An enemy's animator graph. It starts with what they all do (stand, rise, flinch, die), and is given a gait and
/// attacks. It keeps track of which states allow what.
/// </summary>
public sealed class EnemyGraph
{
    /// <summary>In degrees per second.</summary>
    const float WindUpTurnSpeed = 420;

    readonly EnemyModel model;
    readonly AnimatorBuilder graph;
    readonly MachineDraft body, attacks;
    readonly StateDraft idle, hurt, death;

    /// <summary>The states in which the enemy is free to start something.</summary>
    readonly List<StateDraft> ready;

    readonly List<StateDraft> leaps = [];
    readonly List<(string trigger, StateDraft state)> actions = [];
    readonly List<string> sharedParameters = [];
    StateDraft? move, turn;

    public EnemyGraph(string name, EnemyModel model, params ZuAnimatorComponent[] onSpawn)
    {
        (this.model, graph) = (model, new AnimatorBuilder(name));
        graph.Bool("IsMine");
        graph.Bool("InAir");
        graph.Bool("IsMoving");
        graph.Bool("IsSprinting");
        graph.Bool("Brake");
        graph.Float("MoveSpeed");
        graph.Float("TurnAngle");
        graph.Trigger("Turn");

        body = graph.Layer("Base");
        idle = body.State("Idle", model.idle, "Idle");
        spawn = body.State("Spawn", model.spawn).With(onSpawn).Then(idle, 0.95f);
        hurt = body.State("Hurt", model.hurt, "GetHurt").Then(idle, 0.8f);
        death = body.State("Death", model.death, "Die");
        attacks = body.Machine("Attacks");
        ready = [idle];
        body.FromAnyState(death, 0.08f).When(graph.Trigger("Die"));

        var twitches = graph.Layer("Twitch", weight: 0.5f, additive: true);
        var still = twitches.State("Still");
        still.To(twitches.State("Twitch", Motion.Of(model.hurt, 0.8f)).Then(still, 0.8f, 0.05f), 0.02f)
            .When(graph.Trigger("AdditiveGetHurt"));
    }

    public StateDraft spawn { get; }

    /// <summary>Runs where it faces. Each clip plays at the rate that keeps its feet from sliding.</summary>
    public EnemyGraph Running(WalkingEnemyModel gaits, float speed) => Moving(gaits, Motion.Linear(
        graph.Float("MoveSpeed"), (0, gaits.turn), (0.4f, Stride(gaits.walk, 0.4f * speed)),
        (1, Stride(gaits.move, speed))),
        "MoveSpeed");

    /// <summary>Steps in any direction while it keeps facing its target.</summary>
    public EnemyGraph Strafing(WalkingEnemyModel gaits, float speed) => Moving(gaits, Motion.Directional(
        graph.Float("MoveHorizontal"), graph.Float("MoveVertical"),
        (0, 0, gaits.turn), (0, 1, Stride(gaits.move, speed)), (0, -1, Stride(gaits.back, speed)),
        (-1, 0, Stride(gaits.strafeLeft, speed)), (1, 0, Stride(gaits.strafeRight, speed))),
        "MoveHorizontal", "MoveVertical");

    public EnemyGraph Sprinting(WalkingEnemyModel gaits, float speed)
    {
        var sprint = body.State("Sprint", Stride(gaits.move, speed), "Sprinting");
        move!.To(sprint, 0.2f).When(graph.Bool("IsSprinting"));
        sprint.To(move, 0.15f).When(!graph.Bool("IsSprinting"));
        ready.Add(sprint);
        return this;
    }

    /// <summary>
    /// Adds an action of that name. The enemy follows its target only until the phase at which it commits, so that a
    /// player who reads the wind-up can step aside.
    /// </summary>
    public StateDraft Action(string name, Act act, float commitsAt, string tag = "")
    {
        var state = attacks.State(name, act, tag).Then(idle, 0.92f).With(
            new RotateTowardTargetEvent { duration = commitsAt * act.seconds, rotateSpeed = WindUpTurnSpeed });
        actions.Add((name, state));
        if (!act.travel.isNearZero) leaps.Add(state);
        return state;
    }

    /// <summary>Finishes the graph, and returns the animator that plays it.</summary>
    public ZuAnimator Build()
    {
        foreach (var state in ready)
        {
            foreach (var (trigger, action) in actions) state.To(action, 0.12f).When(graph.Trigger(trigger));
            state.To(hurt, 0.05f).When(graph.Trigger("GetHurt"));
        }

        return new ZuAnimator { animatorGraph = graph.Build(), manualUpdate = true };
    }

    public KeyframeAnimatorSynchronization Synchronizer(ZuAnimator animator)
    {
        var synchronizer = AnimatorBaking.Synchronizer(animator, [.. sharedParameters]);

        // Each peer twitches the enemy for its own player's hits.
        synchronizer.layerInfos[1].synchronize = false;
        return synchronizer;
    }

    /// <summary>Tells the mob's animator what its states are for.</summary>
    public BlendedMobAnimator Describe(BlendedMobAnimator animator)
    {
        StateDraft[] busy = [spawn, hurt, death];
        animator.actions =
            [.. actions.Select(
                each => new MobAction { actionIdentifier = each.trigger, animatorTrigger = each.trigger })];
        animator.rootMovementStates = SetOf(leaps);
        animator.allowStrafeLocomotion = sharedParameters.Contains("MoveVertical");
        animator.lookingForwardStates = animator.allowStrafeLocomotion ? SetOf(move!) : new();
        animator.additiveGetHurtAnimCooldown = new(model.hurt.seconds / 2, model.hurt.seconds);
        animator.animationStateCheck = new()
        {
            allowedToMoveStates = SetOf(ready),
            allowedToSprintStates = SetOf(ready),
            allowedToUseAbilityStates = SetOf(ready),
            allowedToGetHurtStates = SetOf(ready),
            allowedToTurnStates = turn == null ? new() : SetOf(idle),
            avoidToSwitchTargetStates = SetOf(attacks),
            notAllowedToPlayAdditiveGetHurtAnimStates = SetOf(busy),
            notAllowedToAimStates = SetOf([.. busy, attacks]),
        };
        return animator;
    }

    /// <param name="slack">The degrees by which the body may face away from the gaze, when not busy.</param>
    public MobStateGroupBlender Turning(ZuAnimator animator, float speed, float slack, float aimWeight) => new()
    {
        animator = animator,
        defaultGroup = new() { groupSetting = new(new(180, speed), new(0.5f, aimWeight)) },
        groups =
        [
            new()
            {
                animatorStateGroup = new() { groupName = "Ready", animatorStates = SetOf(move ?? idle) },
                groupSetting = new(new(slack, speed), new(0.5f, aimWeight)),
            },
        ],
    };

    Motion Stride(Act gait, float speed) =>
        Motion.Of(gait, speed / gait.speed, offsetBy: graph.Float("MoveCycleOffset"));

    EnemyGraph Moving(WalkingEnemyModel gaits, Motion motion, params string[] blendedBy)
    {
        move = body.State("Move", motion, "Locomotion").With(new RandomMoveCycle());
        turn = body.State("Turn", gaits.turn, "Turning").Then(idle)
            .With(
                new RotateTowardTargetEvent { duration = gaits.turn.seconds, rotateSpeed = 200 / gaits.turn.seconds });
        idle.To(move, 0.15f).When(graph.Bool("IsMoving"));
        idle.To(turn).When(graph.Trigger("Turn"));
        turn.To(move, 0.15f).When(graph.Bool("IsMoving"));
        move.To(idle, 0.15f).When(!graph.Bool("IsMoving"));
        ready.AddRange([move, turn]);
        sharedParameters.AddRange(blendedBy);
        return this;
    }
}
