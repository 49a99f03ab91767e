/*
 * Finds and hits the units that a melee swing reaches. CollectMeleeAttackDefinitions has to run
 * first, since it numbers the attacks and gives each a context. DoMeleeAttack then has physics
 * collect the colliders in a volume, filters them by team, earlier hits and the sector's shape,
 * and deals damage under the attack's number. It may run many times in one swing, because the
 * context remembers who was hit until ResetMeleeAttackContext clears it.
 */
using ZuAnimation;

namespace Thornwick;

public abstract partial class CharacterMotor
{
    /// <summary>A sphere this much wider than a sector's longer side holds the whole sector.</summary>
    const float SectorSearchFactor = 1.4f;

    static readonly List<MeleeAttack> meleeAttacksCache = new(32);
    /// <summary>
    /// Shared by all characters and overwritten by each search, so its contents mean something only
    /// during the current call. One search yields at most 32 colliders.
    /// </summary>
    static readonly Collider?[] meleeAttackTargets = new Collider?[32];

    /// <summary>An attack's place in this list is its number on the wire. None until the attacks are collected.</summary>
    List<MeleeAttackDefinition>? meleeAttackDefs;

    Dictionary<MeleeAttack, MeleeAttackContext>? meleeAttackContextDict;

    public virtual int GetMeleeAttackTargetLayer() => 0;

    /// <summary>Numbers the melee attacks of the animator's first layer.</summary>
    public void CollectMeleeAttackDefinitions(ZuAnimator? animator)
    {
        if (animator == null) return;

        animator.GetAnimatorComponentsNonAlloc(0, meleeAttacksCache);
        // Peers must collect the same attacks in the same order, or a number sent by one would
        // name a different attack on another.
        meleeAttackDefs = [.. meleeAttacksCache.Select(attack => attack.definition)];
        meleeAttackContextDict = [];
        for (int i = 0; i < meleeAttacksCache.Count; i++)
            meleeAttackContextDict[meleeAttacksCache[i]] = new MeleeAttackContext((uint)i, meleeAttacksCache[i]);
    }

    /// <summary>
    /// An unknown number gives false and a blank definition, not an exception: with three attacks,
    /// 2 is found and 3 is not.
    /// </summary>
    public virtual bool GetMeleeAttackDefinition(uint meleeAttackID, out MeleeAttackDefinition definition)
    {
        bool isKnown = meleeAttackDefs != null && meleeAttackID < meleeAttackDefs.Count;
        definition = isKnown ? meleeAttackDefs![(int)meleeAttackID] : new MeleeAttackDefinition();
        return isKnown;
    }

    public virtual void ResetMeleeAttackContext(MeleeAttack attack) =>
        meleeAttackContextDict?.GetValueOrDefault(attack)?.Reset();

    /// <summary>Hits the enemies within the attack's reach that this swing has not hit yet.</summary>
    public virtual void DoMeleeAttack(MeleeAttack attack)
    {
        // An ordinary attack goes on only where the attacker is controlled. A client-authoritative
        // one goes on at each peer that runs it, and the loop then limits that peer to its own
        // units.
        if (!attack.clientAuthoritative && !IsMine()) return;
        if (meleeAttackContextDict == null || !meleeAttackContextDict.TryGetValue(attack, out var context)) return;

        var detection = attack.definition.detection;
        var (dealer, team, pos, rot, scale) = (GetDamageDealer(), GetTeamID(), GetPosition(), GetRotation(), GetScale());
        var origin = pos + rot * detection.originOffset * scale;
        int count = FindMeleeCandidates(detection, origin, rot, scale);
        for (int i = 0; i < count; i++)
        {
            // Colliders that belong to no unit are passed over, and so is the attacker.
            if (meleeAttackTargets[i]!.Find<IUnit>() is not { } unit || unit == dealer) continue;

            // The victim's own peer decides such a hit, against the attacker as it sees it.
            if (attack.clientAuthoritative && !unit.IsMine()) continue;
            // A unit with several colliders can turn up more than once in a search; the set lets
            // it be hit only once.
            if (!TeamLogic.IsEnemy(team, unit.GetTeamID()) || context.attackedUnits.Contains(unit)) continue;
            // The box search already has the attack's shape, but a sector is searched as a sphere
            // and needs this finer test.
            if (detection.hitBox == MeleeAttackHitBox.Sector
                && !IsInSector(detection, unit.GetLatestPosition() - pos, rot, scale))
                continue;

            unit.TakeMeleeDamage(dealer, context.meleeAttackID);
            context.attackedUnits.Add(unit);
        }
    }

    /// <summary>
    /// Returns how many entries at the front of the shared buffer belong to this search; those
    /// after them may be left over from earlier ones.
    /// </summary>
    int FindMeleeCandidates(in MeleeAttackDetection detection, Vector3 origin, Quaternion rot, float scale)
    {
        switch (detection.hitBox)
        {
            case MeleeAttackHitBox.Box:
                var (width, height, length) = (detection.widthRange, detection.heightRange, detection.lengthRange);
                var turn = rot * Quaternion.Looking(detection.forwardDirection);
                // The ranges are offsets from the origin, so their midpoints give the centre and
                // half their spans the half extents. A length of 1 to 3 at scale 2 puts the centre
                // 4 ahead with a half extent of 2, covering 2 to 6.
                var centre = Vector3.up * scale * Mid(height) + Vector3.right * scale * Mid(width)
                    + Vector3.forward * scale * Mid(length);
                var halfExtents = new Vector3(Span(width), Span(height), Span(length)) * scale * 0.5f;
                return Physics.FindInBox(
                    origin + turn * centre, halfExtents, turn, meleeAttackTargets, GetMeleeAttackTargetLayer());
            case MeleeAttackHitBox.Sector:
                // With a radius up to 3 and a height up to 2 at scale 1, the reach is 1.4 × 3 =
                // 4.2, while the sector's far edge is about 3.6 away.
                float reach = scale * SectorSearchFactor * MathF.Max(detection.radius.max, detection.heightRange.max);
                return Physics.FindInSphere(origin, reach, meleeAttackTargets, GetMeleeAttackTargetLayer());
            default:
                return 0;
        }
    }

    static float Mid(Range range) => (range.min + range.max) * 0.5f;

    static float Span(Range range) => range.max - range.min;

    /// <summary>The offset is measured from the attacker's position, not from the attack's origin.</summary>
    static bool IsInSector(in MeleeAttackDetection detection, Vector3 d, Quaternion rot, float scale)
    {
        // Both directions are flattened, so the angle is a pure yaw and a height difference
        // affects only the height test.
        var ahead = (rot * detection.forwardDirection).flat;
        // Dividing by the scale brings distances back to the units of the ranges: at scale 2, a
        // unit 5 metres away is tested as 2.5.
        return detection.radius.Contains(d.flat.Length() / scale)
            && detection.heightRange.Contains(d.Y / scale)
            && detection.yawAngleRange.Contains(Maths.SignedAngle(ahead, d.flat, Vector3.up));
    }

    /// <summary>Who has been hit during the present pass through an attack's state.</summary>
    public sealed class MeleeAttackContext(uint meleeAttackID, MeleeAttack meleeAttack)
    {
        public readonly uint meleeAttackID = meleeAttackID;
        public readonly MeleeAttack meleeAttack = meleeAttack;
        public readonly HashSet<IUnit> attackedUnits = [];

        public void Reset() => attackedUnits.Clear();
    }
}
