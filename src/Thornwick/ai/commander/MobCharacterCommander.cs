/*
 * Turns what the mob senses into a command, one update at a time. Created must run before Reset,
 * since it makes the timers that Reset uses; Reset then starts a new life. UpdateCommand takes the
 * target from the selector, lets UpdateBehaviour run the idle or the engage step, and then writes
 * turning, movement and avoidance priority. While the target lives, engageBehaviour chooses
 * between chasing and strafing, and PickSkill writes the chosen action into the command. Derived
 * brains change single steps by overriding the virtual methods.
 */
using Utilities;

namespace Thornwick;

/// <summary>
/// A mob's brain. It never moves the mob: it sets the agent's destination and writes the command, on which motor and
/// animator act.
/// </summary>
public partial class MobCharacterCommander : Behaviour, IMobCharacterCommander, IMobCharacterLookCommandResponser
{
    /// <summary>Kept with the authored tuning; no step of the brain reads it.</summary>
    public float leastDestinationDifference = 0.25f;

    /// <summary>Seconds for which a target counts as observed after it was last seen.</summary>
    public float extendedObserveTargetTime = 3;

    /// <summary>An idle mob picks an enemy from anywhere in the room.</summary>
    public bool randomlyDetectTarget = true;

    public MobSkillUsingBehaviour skillUsingBehaviour;
    /// <summary>
    /// Sorted in Created; PickSkill tries them in that order, so the sort decides which of several
    /// willing skills wins.
    /// </summary>
    public List<MobSkill> defaultSkills = [];

    /// <summary>
    /// A deadline in Clock.time: with the default 3 seconds, a target last seen at 10 counts as
    /// observed until 13.
    /// </summary>
    float observingTargetTime;
    readonly List<IUnit> searchableTargets = new(16);

    public TargetSelector targetSelector { get; private set; } = null!;

    /// <summary>It has a living target.</summary>
    public bool engaging { get; private set; }

    /// <summary>For derived brains; a new life starts calm.</summary>
    public bool isRaged { get; protected set; }

    public MobEngageBehaviour engageBehaviour { get; private set; }

    protected override void Created()
    {
        targetSelector = Get<TargetSelector>();
        targetSelector.onTargetChanged += OnTargetChanged;
        defaultSkills.Sort();
        (sprintCommandCooldown, chaseCommandCooldown) = (new(), new());
    }

    public virtual void Reset(MobCharacterCommand command)
    {
        command.target = null;
        engaging = isRaged = false;
        engageBehaviour = MobEngageBehaviour.Chase;
        chaseCommandCooldown.Reset();
        // Drawn from 0 up, not from sprintCooldown.min, so by default the first wait is 0 to 15
        // where later ones are 5 to 15.
        sprintCommandCooldown.Trigger(new Range(0, sprintCooldown.max));
        foreach (var skill in defaultSkills) skill.Reset();
    }

    /// <summary>
    /// Runs on each update while the mob is dead, and leaves engaging and engageBehaviour to Reset.
    /// </summary>
    public virtual void ResetCommand(MobCharacterCommand command, in MobCharacterInfo info)
    {
        command.target = null;
        command.observingTarget = command.sprint = command.preferStrafeLocomotion = false;
    }

    public virtual void UpdateCommand(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        if (info.isDead)
        {
            ResetCommand(command, info);
            return;
        }

        // The order matters: the behaviour needs this update's target, and the move vector is read
        // from the path that the behaviour may just have changed.
        FixAgent(info);
        UpdateTarget(command, info, deltaTime);
        UpdateBehaviour(command, info, deltaTime);
        if (Clock.time < leastStrafeLocomotionTimer) command.preferStrafeLocomotion = true;
        UpdateTurning(command, info);
        UpdateMoveCommand(command, info, deltaTime);
        UpdateAgentPriority(command, info);
    }

    /// <summary>
    /// The property's setter is private, so derived brains switch modes through here. The command
    /// is not read, and the new mode runs from the next UpdateEngageBehaviour.
    /// </summary>
    public void SetEngageBehaviour(MobCharacterCommand command, MobEngageBehaviour engageBehaviour) =>
        this.engageBehaviour = engageBehaviour;

    /// <summary>True only when a derived brain says so: a default skill shows in the command alone.</summary>
    public bool TryToUseSkill(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        if (!info.canUseAbility) return false;
        if (skillUsingBehaviour == MobSkillUsingBehaviour.Custom)
            return TryToUseSkillCustom(command, info, defaultSkills);

        // Needs command.target to be set whenever there are skills and no action has been taken
        // yet.
        PickSkill(command, info, defaultSkills);
        return false;
    }

    protected virtual void OnTargetChanged(IUnit? oldTarget, IUnit? newTarget)
    {
        turnCooldown.Reset();
        turnDelay.Reset();
    }

    protected virtual void ResetIdleBehaviour(MobCharacterCommand command, in MobCharacterInfo info)
    {
    }

    protected virtual void ResetEngageBehaviour(MobCharacterCommand command, in MobCharacterInfo info)
    {
    }

    protected virtual void UpdateIdleBehaviour(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        if (!randomlyDetectTarget || Unit.all.Count == 0) return;

        searchableTargets.Clear();
        uint team = info.finder.GetTeamID();
        for (int i = 0; i < Unit.all.Count; i++)
        {
            var unit = Unit.all[i];
            if (!unit.IsDead() && TeamLogic.IsEnemy(team, unit.GetTeamID())) searchableTargets.Add(unit);
        }

        // UpdateTarget has already run, so the pick reaches command.target at the next update at
        // the earliest.
        if (searchableTargets.Count > 0) targetSelector.DetectTarget(searchableTargets.Sample());
    }

    protected virtual void UpdateEngageBehaviour(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        if (engageBehaviour == MobEngageBehaviour.Strafe) UpdateStrafeBehaviour(command, info, deltaTime);
        else if (engageBehaviour == MobEngageBehaviour.Chase) UpdateChaseBehaviour(command, info, deltaTime);
    }

    protected virtual bool TryToUseSkillCustom(
        MobCharacterCommand command, in MobCharacterInfo info, List<MobSkill> availableSkills) => false;

    /// <summary>Commands the first of the skills that wants to be used.</summary>
    protected void PickSkill(MobCharacterCommand command, in MobCharacterInfo info, List<MobSkill> skills)
    {
        // Cleared before any exit, so a skill stays in the command only if this call picks it.
        command.skillToUse = null;
        if (skills.Count == 0 || info.actionManager.ActionHasBeenTaken()) return;

        float distanceToTarget = DistanceBetween(info.finder, command.target!);
        foreach (var skill in skills)
        {
            if (Take(command, info, skill, distanceToTarget)) return;
        }
    }

    protected void PickSkill(MobCharacterCommand command, in MobCharacterInfo info, MobSkill skill)
    {
        command.skillToUse = null;
        if (info.actionManager.ActionHasBeenTaken()) return;

        Take(command, info, skill, DistanceBetween(info.finder, command.target!));
    }

    protected virtual void FixAgent(in MobCharacterInfo info)
    {
        // Later steps steer by the agent's path, so an enabled agent that is off the mesh is first
        // put at the mob's own position.
        if (info.agent.enabled && !info.agent.isOnMesh) info.agent.Teleport(info.finder.GetPosition());
    }

    static float DistanceBetween(IUnit a, IUnit b) => Vector3.Distance(a.GetPosition(), b.GetPosition());

    bool Take(MobCharacterCommand command, in MobCharacterInfo info, MobSkill skill, float distanceToTarget)
    {
        // A null means that the skill declines, and PickSkill goes on to the next one.
        var chosen = skill.TryToTrigger(command, info, distanceToTarget, command.observingTarget, startSprintTime);
        if (chosen == null) return false;

        command.skillToUse = chosen.actionIdentifier;
        if (chosen.resetPath) info.agent.ClearPath();
        return true;
    }

    void UpdateTarget(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        // While avoidToSwitchTarget holds, the selector is not updated and the command keeps its
        // target, even one that has died.
        if (!info.avoidToSwitchTarget)
        {
            targetSelector.UpdateTargetSelector(deltaTime);
            // The deadline goes back to 0, so having seen the old target does not make the new one
            // count as observed.
            if (command.target != targetSelector.target)
                (command.target, observingTargetTime) = (targetSelector.target, 0);
        }

        if (info.canObserveTarget)
        {
            observingTargetTime = Clock.time + extendedObserveTargetTime;
            command.observingTarget = true;
        }
        else
        {
            command.observingTarget = Clock.time < observingTargetTime;
        }
    }

    void UpdateBehaviour(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        // Done before the behaviours run, so that they find a mob that has arrived without a path.
        if (info.agent.hasPath && info.agent.remainingDistance < info.agent.stoppingDistance) info.agent.ClearPath();

        bool hasLivingTarget = command.target is { } target && !target.IsDead();
        // These hooks run only when engaging flips. If one living target replaces another between
        // two updates, neither is called.
        if (engaging && !hasLivingTarget) ResetEngageBehaviour(command, info);
        if (!engaging && hasLivingTarget) ResetIdleBehaviour(command, info);
        engaging = hasLivingTarget;

        if (engaging) UpdateEngageBehaviour(command, info, deltaTime);
        else UpdateIdleBehaviour(command, info, deltaTime);
    }
}
