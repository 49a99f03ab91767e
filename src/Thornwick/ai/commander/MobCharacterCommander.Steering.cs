namespace Thornwick;

// From the agent's path to the command's move vector, keeping clear of friends.
public partial class MobCharacterCommander
{
    const float SlowestApproach = 0.5f;

    /// <summary>A mob this far from its target gives way to all the others.</summary>
    const float LeastImportantDistance = 25;

    public bool enableSeperationSteering = true;
    public float maxSeperationStrength = 0.8f;
    public float seperationAcceleration = 20;

    /// <summary>The remaining path over which separation fades in; near its goal a mob walks straight.</summary>
    public Range destDistanceToTurnOnSeperation = new(1.5f, 3);

    Vector3 seperationVector;
    readonly List<IUnit> neighbours = new(8);

    protected virtual void UpdateMoveCommand(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        var agent = info.agent;
        float pace = agent.hasPath
            ? Maths.Clamp((agent.remainingDistance - agent.stoppingDistance) / agent.speed, SlowestApproach, 1)
            : 1;
        var move = (agent.desiredVelocity / agent.speed * pace).ClampLength(1);

        if (!enableSeperationSteering)
        {
            (seperationVector, command.moveVector) = (Vector3.Zero, move);
            return;
        }

        seperationVector = Maths.MoveTowards(seperationVector, FindSeperation(info), seperationAcceleration * deltaTime);
        command.moveVector = (move + seperationVector).normalized * move.Length();
    }

    /// <summary>Appends the mob's friends, however far away they are.</summary>
    public virtual void ObtainNeighbours(in MobCharacterInfo info, List<IUnit> neighbours)
    {
        uint team = info.finder.GetTeamID();
        for (int i = 0; i < Unit.all.Count; i++)
        {
            IUnit unit = Unit.all[i];
            if (unit != info.finder && !TeamLogic.IsEnemy(team, unit.GetTeamID())) neighbours.Add(unit);
        }
    }

    /// <summary>The mobs nearest to their targets have the right of way.</summary>
    protected virtual void UpdateAgentPriority(MobCharacterCommand command, in MobCharacterInfo info)
    {
        if (!info.canMove || command.target is not { } target)
        {
            info.agent.avoidancePriority = 0;
            return;
        }

        float distance = (info.agent.position - target.GetPosition()).flat.Length();
        info.agent.avoidancePriority = (int)Maths.Lerp(100, 1, Maths.InverseLerp(LeastImportantDistance, 0, distance));
    }

    static float PersonalSpace(IUnit unit) => unit.GetSeperationDistance() + unit.GetRadius();

    void RefreshNeighbours(in MobCharacterInfo info)
    {
        neighbours.Clear();
        ObtainNeighbours(info, neighbours);
    }

    Vector3 FindSeperation(in MobCharacterInfo info)
    {
        float remaining = info.agent.remainingDistance;
        if (!info.agent.hasPath || remaining <= destDistanceToTurnOnSeperation.min) return Vector3.Zero;

        RefreshNeighbours(info);
        var mob = info.finder;
        var push = Vector3.Zero;
        foreach (var neighbour in neighbours)
        {
            // Strongest where the two touch, fading to nothing at the limit.
            var offset = (mob.GetPosition() - neighbour.GetPosition()).flat;
            float distance = offset.Length();
            float limit = mob.GetSeperationDistance() + mob.GetRadius() + neighbour.GetSeperationDistance()
                + neighbour.GetRadius();
            if (distance < limit) push += offset.normalized * ((limit - distance) * maxSeperationStrength / limit);
        }

        return push.ClampLength(maxSeperationStrength) * destDistanceToTurnOnSeperation.InverseLerp(remaining);
    }
}
