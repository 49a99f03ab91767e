namespace Thornwick;

/// <summary>An authored test that a skill has to pass before it is used.</summary>
public abstract class AISkillTriggerCondition : Asset;

/// <summary>A condition for one kind of brain. Brains of other kinds skip it.</summary>
public abstract class AISkillTriggerCondition<TCommand, TInfo> : AISkillTriggerCondition
{
    public abstract bool IsFulfilled(TCommand command, TInfo info);
}
