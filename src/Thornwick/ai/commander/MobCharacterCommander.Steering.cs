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

    readonly List<IUnit> neighbours = new(8);
    Vector3 seperationVector;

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

    /// <summary>The mobs nearest to their targets have the right of way.</summary>
    protected virtual void UpdateAgentPriority(MobCharacterCommand command, in MobCharacterInfo info)
    {
        if (!info.canMove || command.target is not { } target)
        {
            info.agent.avoidancePriority = 0;
            return;
        }

        float distance = (info.agent.position - target.GetPosition()).flat.Length();
        info.agent.avoidancePriority = (int)Maths.Lerp(1, 100, distance / LeastImportantDistance);
    }

    static float PersonalSpace(IUnit unit) => unit.GetSeperationDistance() + unit.GetRadius();

    /// <summary>Along the offset: of length 1 where two touch, fading to nothing at the limit.</summary>
    static Vector3 Repulsion(Vector3 offset, float limit) => offset.LengthSquared() < limit * limit
        ? offset.normalized * ((limit - offset.Length()) / limit)
        : Vector3.Zero;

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
        var (position, space, push) = (info.finder.GetPosition(), PersonalSpace(info.finder), Vector3.Zero);
        foreach (var neighbour in neighbours)
            push += Repulsion((position - neighbour.GetPosition()).flat, space + PersonalSpace(neighbour));
        return push.ClampLength(1) * (maxSeperationStrength * destDistanceToTurnOnSeperation.InverseLerp(remaining));
    }
}
