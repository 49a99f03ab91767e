namespace Thornwick;

/// <summary>Whom a caster is after, and whom else it has noticed.</summary>
public interface ITargetInfoProvider
{
    IUnit finder { get; }

    IUnit? GetCurrentTarget();
    IReadOnlyList<IUnit> GetDetectedTargets();
}
