/*
 * Scatters units around a centre at random bearings and distances, calling Summon once for each.
 * Both Cast overloads end in SummonRing; the one with a caster first looks for the ground under
 * it.
 */
using ZuNet;

namespace Thornwick;

/// <summary>Summons units in a ring. A cast returns the number asked for, though some may find no ground.</summary>
public class MultipleUnitSpawnCastingAbilityDef : UnitSummonAbilityDef
{
    public int Cast(Vector3 position, Quaternion rotation, Range radius, int spawnCount, Vector3? destination,
        string? spawnAnimatonOverride, Action<int, NetBuffer>? onSerializeNetBuffer) =>
        SummonRing(null, position, rotation, radius, spawnCount, destination, spawnAnimatonOverride,
            onSerializeNetBuffer);

    /// <summary>
    /// With no ground under the caster nothing is summoned, yet the full spawnCount is returned.
    /// </summary>
    public int Cast(
        IUnit caster, Vector3 position, Quaternion rotation, Range radius, int spawnCount, Vector3? destination,
        string? spawnAnimatonOverride, Action<int, NetBuffer>? onSerializeNetBuffer) =>
        GroundUnder(caster) is { } ground
        ? SummonRing(
            ground, position, rotation, radius, spawnCount, destination, spawnAnimatonOverride, onSerializeNetBuffer)
        : spawnCount;

    int SummonRing(
        Vector3? casterGround, Vector3 center, Quaternion rotation, Range radius, int count, Vector3? destination,
        string? animation, Action<int, NetBuffer>? onSerialize)
    {
        for (int i = 0; i < count; i++)
        {
            // The loop's closures would all share one i; without this copy, a callback run after
            // the loop would get count as its index.
            int index = i;
            // Normalizing after flattening makes the drawn radius the exact horizontal distance.
            var position = center + Rng.insideSphere.flat.normalized * radius.GetRandom();
            Summon(casterGround, position, rotation, destination, animation,
                buffer => onSerialize?.Invoke(index, buffer));
        }

        return count;
    }
}
