/*
 * Splits a mob's beam attack into two marks on an animation state's normalized time. At
 * targetTime, Target notes the position of each living detected target, and at castTime, Cast
 * sorts those targets and fires at the noted places, up to maxTargetCount of them. The list, the
 * dictionary and the sorter carry the state between the marks; they are made when the animator
 * awakes and dropped when it is destroyed.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>
/// Has a mob note where its targets stand, and later fire a beam at each of those places, so they can dodge.
/// </summary>
public class CastTargetedBeamAttackEvent : ZuAnimatorComponent
{
    /// <summary>
    /// A mark of 0 is treated as this, so that a last time which rounding leaves a hair above 0
    /// does not miss it.
    /// </summary>
    const float EarliestMark = 0.0001f;

    public float targetTime;
    public float castTime = 0.5f;
    public BeamAttackCastingAbilityDef beamAttackCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public int maxTargetCount = 4;

    Dictionary<IUnit, Vector3>? targetPositions;
    List<IUnit>? targets;
    BeamAttackTargetSorter? targetSorter;
    ITargetInfoProvider? targetInfoProvider;
    IAbilityCaster? abilityCaster;

    public override void OnAnimatorAwake(ZuAnimator animator, int layerIndex)
    {
        abilityCaster = animator.GetCachedComponentInParent<IAbilityCaster>();
        targetInfoProvider = abilityCaster?.GetTargetInfoProvider();
        targetPositions = new(8);
        targets = new(8);
        // The sorter holds this very dictionary, so Target must clear and refill it rather than
        // replace it.
        targetSorter = targetInfoProvider == null ? null : new(targetInfoProvider, targetPositions);
    }

    public override void OnLateUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        if (abilityCaster == null || targetInfoProvider == null) return;

        float last = stateInfo.advancedFrom ?? AnimatorEvent.CaluclateLastNormalizedTime(stateInfo, deltaTime);
        // Noting comes before casting, so a single frame that passes both marks still fires at
        // fresh places.
        if (Passed(MathF.Max(targetTime, EarliestMark))) Target();
        if (Passed(MathF.Max(castTime, EarliestMark))) Cast();

        // The span includes its start but not its end, so a mark on the border of two adjoining
        // frames counts once. A step from 0.48 to 0.52 passes 0.5, and the next, from 0.52, does
        // not.
        bool Passed(float mark) => last <= mark && mark < stateInfo.normalizedTime;
    }

    public override void OnAnimatorDestroy(ZuAnimator animator, int layerIndex)
    {
        targets?.Clear();
        targetPositions?.Clear();
        (targets, targetPositions, targetSorter, targetInfoProvider, abilityCaster) = (null, null, null, null, null);
    }

    /// <summary>Notes where each living detected target's body stands now.</summary>
    public void Target()
    {
        // Both are emptied and filled together, since Cast and the sorter look up a position for
        // each listed unit.
        targets!.Clear();
        targetPositions!.Clear();
        foreach (var unit in targetInfoProvider!.GetDetectedTargets())
        {
            if (!unit.IsAlive() || unit.IsDead()) continue;

            targets.Add(unit);
            targetPositions[unit] = unit.GetBodyPosition();
        }
    }

    /// <summary>Fires at the noted places: the current target's first, then the nearest others'.</summary>
    public void Cast()
    {
        // Sorted only now, so the current target and the finder's position are those of the cast,
        // while the targets' places are the noted ones.
        targets!.Sort(targetSorter);
        var beam = beamAttackCastingAbilityDef.beamAttackDef;
        // The visual of an attached beam moves itself by attachPositionOffset, so the aim has to
        // be worked out from there.
        var offset = beam.attachToCaster ? beam.attachPositionOffset : originOffset;
        var origin = abilityCaster!.GetPosition() + abilityCaster.GetRotation() * offset;
        int count = Math.Min(maxTargetCount, targets.Count);
        for (int i = 0; i < count; i++)
        {
            var unit = targets[i];
            // The direction leads to the noted place even if the unit has moved or gone. The unit
            // is passed along as well, and a beam with rotateTowardTarget turns after it.
            abilityCaster.Cast(beamAttackCastingAbilityDef, offset, (targetPositions![unit] - origin).normalized,
                true, unit.OrNull() as IDamageReceiver);
        }
    }

    /// <summary>The current target first, and then the others by how near they stood.</summary>
    sealed class BeamAttackTargetSorter(ITargetInfoProvider provider, Dictionary<IUnit, Vector3> positions)
        : IComparer<IUnit>
    {
        public int Compare(IUnit? x, IUnit? y) => Rank(x!).CompareTo(Rank(y!));

        /// <summary>
        /// Squared distances are never below 0, so -1 puts the current target first however far off
        /// it stood. Others at 3 and 5 rank as 9 and 25, the same order as their distances.
        /// </summary>
        float Rank(IUnit unit) =>
            unit == provider.GetCurrentTarget()
                ? -1
                : Vector3.DistanceSquared(positions[unit], provider.finder.GetPosition());
    }
}
