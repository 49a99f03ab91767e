namespace Thornwick;

/// <summary>One of the actions that a skill chooses among.</summary>
public class AISkill
{
    /// <summary>Names a <see cref="MobAction"/>.</summary>
    public string? actionIdentifier;

    /// <summary>Its weight in the choice.</summary>
    public int chance = 1;

    /// <summary>The mob drops its path when this is chosen.</summary>
    public bool resetPath;

    public AISkillTriggerCondition?[] conditions = [];

    public virtual void Reset()
    {
    }
}

/// <summary>Decides when a brain acts, and which of several actions it takes.</summary>
public class AISkill<TCommand, TInfo> : IBeforeSave, IAfterLoad
{
    /// <summary>The wait at the start of a life.</summary>
    public Range initialCooldown;

    public RandomTimer cooldown = new(5, 10);
    public AISkillTriggerCondition?[] conditions = [];

    /// <summary>The chance that a trial goes on to choose an action.</summary>
    public float probability = 0.5f;

    public RandomTimer trialCooldown = new(1, 2);
    public AISkill[] skills = [];

    static readonly List<AISkill> skillCaches = new(8);

    void IBeforeSave.BeforeSave() => OnBeforeSerialize();

    void IAfterLoad.AfterLoad() => OnAfterDeserialize();

    public virtual void Reset() => cooldown.Trigger(initialCooldown);

    public virtual AISkill? TryToTrigger(TCommand command, TInfo info)
    {
        if (skills.Length == 0 || !cooldown.IsFinished() || !trialCooldown.IsFinished()
            || !AreFulfilled(conditions, command, info))
            return null;

        trialCooldown.Trigger();
        if (Rng.value > probability || DoTryToTrigger(command, info) is not { } chosen) return null;

        cooldown.Trigger();
        return chosen;
    }

    protected virtual AISkill? DoTryToTrigger(TCommand command, TInfo info)
    {
        if (skills is [var only]) return AreFulfilled(only.conditions, command, info) ? only : null;

        int total = 0;
        skillCaches.Clear();
        foreach (var skill in skills)
        {
            if (!AreFulfilled(skill.conditions, command, info)) continue;

            skillCaches.Add(skill);
            total += skill.chance;
        }

        if (total <= 0) return null;

        int draw = Rng.Range(0, total), runningTotal = 0;
        foreach (var skill in skillCaches)
        {
            runningTotal += skill.chance;
            if (draw < runningTotal) return skill;
        }

        return null;
    }

    public virtual void OnBeforeSerialize()
    {
        DropForeign(conditions);
        foreach (var skill in skills) DropForeign(skill.conditions);
    }

    public virtual void OnAfterDeserialize()
    {
    }

    static bool AreFulfilled(AISkillTriggerCondition?[] conditions, TCommand command, TInfo info)
    {
        foreach (var condition in conditions)
        {
            if (condition is AISkillTriggerCondition<TCommand, TInfo> ours && !ours.IsFulfilled(command, info))
                return false;
        }

        return true;
    }

    static void DropForeign(AISkillTriggerCondition?[] conditions)
    {
        for (int i = 0; i < conditions.Length; i++)
            conditions[i] = conditions[i] as AISkillTriggerCondition<TCommand, TInfo>;
    }
}
