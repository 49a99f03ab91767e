using ZuAnimation;

namespace Thornwick;

/// <summary>
/// Has a mob note where its targets stand, and later fire a beam at each of those places, so they can dodge.
/// </summary>
public class CastTargetedBeamAttackEvent : ZuAnimatorComponent
{
    const float EarliestMark = 0.0001f;

    public float targetTime;
    public float castTime = 0.5f;
    public BeamAttackCastingAbilityDef beamAttackCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public int maxTargetCount = 4;

    readonly Dictionary<IUnit, Vector3> targetPositions = new(8);
    readonly List<IUnit> targets = new(8);

    public override void OnLateUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (animator.GetCachedComponentInParent<IAbilityCaster>() is not { } caster) return;
        if (caster.GetTargetInfoProvider() is not { } provider) return;

        float last = stateInfo.advancedFrom ?? AnimatorEvent.CaluclateLastNormalizedTime(stateInfo, deltaTime);
        if (Passed(MathF.Max(targetTime, EarliestMark))) Target(provider);
        if (Passed(MathF.Max(castTime, EarliestMark))) Cast(caster, provider);

        bool Passed(float mark) => last <= mark && mark < stateInfo.normalizedTime;
    }

    public override void OnAnimatorDestroy(ZuAnimator animator, int layerIndex) => Forget();

    public void Target(ITargetInfoProvider provider)
    {
        Forget();
        foreach (var unit in provider.GetDetectedTargets())
        {
            if (unit.IsAlive() && !unit.IsDead() && targetPositions.TryAdd(unit, unit.GetBodyPosition()))
                targets.Add(unit);
        }
    }

    public void Cast(IAbilityCaster caster, ITargetInfoProvider provider)
    {
        targets.Sort(new BeamAttackTargetSorter(provider, targetPositions));
        var beam = beamAttackCastingAbilityDef.beamAttackDef;
        var offset = beam.attachToCaster ? beam.attachPositionOffset : originOffset;
        var origin = caster.GetPosition() + caster.GetRotation() * offset;
        foreach (var unit in targets.Take(maxTargetCount))
        {
            caster.Cast(beamAttackCastingAbilityDef, offset, (targetPositions[unit] - origin).normalized, true,
                unit.OrNull() as IDamageReceiver);
        }
    }

    void Forget()
    {
        targets.Clear();
        targetPositions.Clear();
    }

    /// <summary>The current target first, and then the others by how near they stood.</summary>
    sealed class BeamAttackTargetSorter(ITargetInfoProvider provider, Dictionary<IUnit, Vector3> positions)
        : IComparer<IUnit>
    {
        public int Compare(IUnit? x, IUnit? y) => Rank(x!).CompareTo(Rank(y!));

        float Rank(IUnit unit) =>
            unit == provider.GetCurrentTarget()
                ? -1
                : Vector3.DistanceSquared(positions[unit], provider.finder.GetPosition());
    }
}
