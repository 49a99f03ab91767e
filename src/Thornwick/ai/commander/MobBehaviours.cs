namespace Thornwick;

/// <summary>What a mob with a target is doing.</summary>
public enum MobEngageBehaviour
{
    Chase,
    Strafe,
}

/// <summary>How a chasing mob chooses where to go.</summary>
public enum MobWalkBehaviour
{
    RandomWalk,
    ChaseForMelee,
    ChaseForRangedAttack,
    Stationary,
    Custom,
}

/// <summary>Who picks a mob's skills: the authored list, or a derived brain.</summary>
public enum MobSkillUsingBehaviour
{
    UseDefaultSkills,
    Custom,
}
