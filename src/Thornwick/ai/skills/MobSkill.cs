namespace Thornwick;

/// <summary>An attack of a mob, with the situations in which it may be tried.</summary>
public sealed class MobSkill : IComparable<MobSkill>
{
    public string? skillName;
    public bool enabled = true;

    /// <summary>The lowest is tried first.</summary>
    public int priority;

    /// <summary>Seconds after the start of a sprint in which the skill is not used.</summary>
    public float avoidUsingAfterSprintTime;

    /// <summary>To the target, in units of the mob's scale.</summary>
    public Range availableDistance = new(0, float.PositiveInfinity);

    public bool requireObservingTarget;
    public Skill skill = new();

    public int CompareTo(MobSkill? other) => priority.CompareTo(other!.priority);

    public void Reset() => skill.Reset();

    public AISkill? TryToTrigger(
        MobCharacterCommand command, MobCharacterInfo info, float distanceToTarget, bool observingTarget,
        float lastStartSprintTime)
    {
        bool isAllowed = enabled
            && Clock.time >= lastStartSprintTime + avoidUsingAfterSprintTime
            && (observingTarget || !requireObservingTarget)
            && availableDistance.Contains(distanceToTarget / info.scale);
        return isAllowed ? skill.TryToTrigger(command, info) : null;
    }

    public sealed class Skill : AISkill<MobCharacterCommand, MobCharacterInfo>;
}
