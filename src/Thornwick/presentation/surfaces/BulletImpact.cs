using ObjectPooling;
using Utilities;

namespace Thornwick;

/// <summary>Spawns what a shot throws up from the surface that it hits.</summary>
public static class BulletImpact
{
    /// <summary>The <see cref="ChildOf"/> of each impact effect spawned; null for one without.</summary>
    static readonly Dictionary<Entity, ChildOf?> childOfComponentDict = [];

    static BulletImpact() => Engine.stopped += childOfComponentDict.Clear;

    static SurfaceDatabase surfaceDatabase => SurfaceDatabase.instance;

    public static IReadOnlyList<PoolObject>? GetBulletImpacts(AmmoItem ammoItem, CastHit hit) =>
        TerrainUtility.GetTerrain(hit.collider) is { } terrain
            ? surfaceDatabase.GetBulletImpactsForTerrainSurface(
                TerrainUtility.GetMainTexture(terrain, hit.point), ammoItem)
            : surfaceDatabase.GetBulletImpactsForCollider(hit.collider.entity.tag, ammoItem);

    /// <summary>Effects with a <see cref="ChildOf"/> move along with a target that is not static.</summary>
    public static void Impact(AmmoItem ammoItem, CastHit hit)
    {
        if (GetBulletImpacts(ammoItem, hit) is not { } impacts) return;

        for (int i = 0; i < impacts.Count; i++)
        {
            var spawned = PoolManager.Spawn(impacts[i], hit.point, Quaternion.Looking(hit.normal));
            if (spawned == null || hit.collider.entity.isStatic) continue;

            if (!childOfComponentDict.TryGetValue(spawned, out var childOf))
                childOfComponentDict[spawned] = childOf = spawned.Find<ChildOf>();
            childOf.OrNull()?.SetParent(hit.collider.transform);
        }
    }
}
