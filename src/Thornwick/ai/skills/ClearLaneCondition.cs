namespace Thornwick;

/// <summary>
/// Holds back a spring at the target while a friend stands in the way. A leap that meets a packmate is shouldered
/// aside, and only its pull towards the target is stopped short, so it would carry on round the target's flank.
/// </summary>
public sealed class ClearLaneCondition : AISkillTriggerCondition<MobCharacterCommand, MobCharacterInfo>
{
    /// <summary>Room beyond the two bodies' radii that the lane must leave on either side.</summary>
    public float clearance = 0.1f;

    public override bool IsFulfilled(MobCharacterCommand command, MobCharacterInfo info)
    {
        if (command.target is not { } target || info.finder is not { } finder) return true;

        var from = finder.GetPosition();
        var lane = (target.GetPosition() - from).flat;
        float length = lane.Length();
        if (length <= 0) return true;

        var (along, across) = (lane / length, Vector3.Cross(Vector3.up, lane / length));
        uint team = finder.GetTeamID();
        float width = finder.GetRadius() + clearance;
        for (int i = 0; i < Unit.all.Count; i++)
        {
            IUnit unit = Unit.all[i];
            if (unit == finder || unit == target || unit.IsDead() || TeamLogic.IsEnemy(team, unit.GetTeamID()))
                continue;

            var offset = (unit.GetPosition() - from).flat;
            float ahead = Vector3.Dot(offset, along);
            if (ahead > 0 && ahead < length && MathF.Abs(Vector3.Dot(offset, across)) < width + unit.GetRadius())
                return false;
        }

        return true;
    }
}
