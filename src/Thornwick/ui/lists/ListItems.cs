using ObjectPooling;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Makes and disposes of list items, through a pool where there is one.</summary>
static class ListItems
{
    /// <summary>
    /// The item wakes under its container, because some record their parent then. From a pool it stands at the world
    /// origin; a new copy keeps the template's local placement, or with <paramref name="keepsWorldPose"/> takes the
    /// template's world pose. Where the pool cannot spawn the template, the item is made without it rather
    /// than left out.
    /// </summary>
    public static Entity Create(Entity template, SpawnPool? pool, UIRect container, bool keepsWorldPose = false)
    {
        var pose = template.transform;
        var item = pool.OrNull()?.Spawn(template, Vector3.Zero, Quaternion.Identity, Vector3.One, container)
            ?? (keepsWorldPose
                ? Template.Spawn(template, pose.position, pose.rotation, container)
                : Template.Spawn(template, container));
        item.transform.localScale = Vector3.One;
        item.isActive = true;
        return item;
    }

    public static void Remove(Entity? item, SpawnPool? pool)
    {
        if (item == null) return;
        if (pool != null && pool.IsSpawned(item))
        {
            pool.Despawn(item);
            return;
        }

        // Destruction waits for the end of the frame, and the layout must not count the item until then.
        item.isActive = false;
        item.Destroy();
    }
}
