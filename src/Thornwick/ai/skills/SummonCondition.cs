namespace Thornwick;

/// <summary>Holds a summoner back while the running checkpoint is crowded.</summary>
public sealed class SummonCondition : AISkillTriggerCondition<MobCharacterCommand, MobCharacterInfo>
{
    public uint maxCheckPointExistingUnitCount = 6;

    public override bool IsFulfilled(MobCharacterCommand command, MobCharacterInfo info) =>
        CheckPointManager.runningProcess is not { } process || (uint)process.existingCount <= maxCheckPointExistingUnitCount;
}
