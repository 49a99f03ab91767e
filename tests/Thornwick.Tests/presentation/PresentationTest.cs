/*
 * Builds the pools and entities of the presentation tests, filling each entity with its components
 * while it is not yet active.
 */
using ObjectPooling;
using ZuEngine.Testing;

namespace Thornwick.Tests;

public abstract class PresentationTest : EngineTest
{
    /// <summary>
    /// Pool, template and returned handle share one name, which is all that ties the handle to what
    /// it spawns.
    /// </summary>
    protected static PoolObject Pooled(string name, params Component[] components)
    {
        var entry = new PoolObjectTemplate(name) { data = { template = Assembled(Entity.Dormant(name), components) } };
        PoolManager.Initialize([new(name) { poolObjectTemplates = [entry] }], false, allowSpawnedByTemplate: false);
        return new(name);
    }

    /// <summary>The components wake together, as those of a spawned template do.</summary>
    protected static Entity Make(string name, params Component[] components) => Make(name, null, components);

    protected static Entity Make(string name, Entity? parent, params Component[] components)
    {
        var entity = Assembled(new Entity(name) { isActive = false }, components);
        // Parented before it is switched on, so that waking components already find their parent.
        // Without a parent it stays at the top level.
        entity.transform.SetParent(parent?.transform, keepWorldPose: false);
        entity.isActive = true;
        return entity;
    }

    static Entity Assembled(Entity entity, Component[] components)
    {
        foreach (var component in components) entity.Add(component);
        return entity;
    }
}
