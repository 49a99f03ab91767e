namespace Thornwick.Authoring;

/// <summary>Shorthand for the parts of enemies' attacks.</summary>
static class Tactics
{
    /// <summary>Takes the action whenever it is rested and sees its target within the distance.</summary>
    public static MobSkill Skill(string action, Range distance, Range cooldown, Range firstAfter = default) => new()
    {
        skillName = action,
        availableDistance = distance,
        requireObservingTarget = true,
        skill = new()
        {
            initialCooldown = firstAfter,
            cooldown = new(cooldown.min, cooldown.max),
            probability = 1,
            trialCooldown = new(),
            skills = [new() { actionIdentifier = action, resetPath = true }],
        },
    };

    /// <summary>The earlier a skill is listed, the sooner it is tried.</summary>
    public static List<MobSkill> InOrder(params MobSkill[] skills)
    {
        for (int i = 0; i < skills.Length; i++) skills[i].priority = i;
        return [.. skills];
    }

    /// <summary>
    /// Hits a sector around the act's impact. The victim's peer judges, so a dodge that it saw counts.
    /// </summary>
    public static MeleeAttack Blow(Act act, float reach, float halfAngle, float share = 1)
    {
        var blow = new MeleeAttack
        {
            triggerNormalizedTime = new(act.impact - 0.04f, act.impact + 0.05f),
            clientAuthoritative = true,
        };
        blow.definition.damage.baseDamageMultiplier = share;
        ref var sector = ref blow.definition.detection;
        (sector.radius, sector.yawAngleRange, sector.heightRange) =
            (new(0, reach), new(-halfAngle, halfAngle), new(-1.5f, 1.5f));
        return blow;
    }

    /// <summary>Keeps the enemy from chasing for so many seconds after the state has played.</summary>
    public static SetMobCommanderCooldown Rest(Act act, float least, float most) =>
        new() { cooldown = new Range(least, most) + act.seconds };
}
