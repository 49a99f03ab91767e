/*
 * Answers in two steps: the virtual GetSpawnPointInternal chooses a place, then GetSpawnPoint
 * settles it by a ray cast or, failing that, a navigation search. Subclasses replace only the
 * choice.
 */
using ZuEngine.Navigation;

namespace Thornwick;

/// <summary>Tells where a character appears: here, settled onto the floor.</summary>
public class SpawnPointProvider : Behaviour
{
    const float ProbeHeight = 1, ProbeReach = 0.5f, Clearance = 0.1f;

    public bool dontSetAsActive;
    public LayerMask floorLayer = GameLayer.EnvironmentMask;

    /// <summary>The one that the game's rule asks. The first to be created takes the place.</summary>
    public static SpawnPointProvider? active { get; set; }

    public void GetSpawnPoint(uint teamID, out Vector3 position, out Quaternion rotation)
    {
        GetSpawnPointInternal(teamID, out position, out rotation);
        // If neither search finds anything, the chosen position goes out unchanged.
        var above = position + Vector3.up * ProbeHeight;
        if (Physics.CastRay(above, Vector3.down, out var floor, ProbeReach, floorLayer, TriggerRule.Ignore))
            position = floor.point + Vector3.up * Clearance;
        else if (Nav.FindNearest(position, out var walkable, ProbeReach))
            position = walkable.position + Vector3.up * Clearance;
    }

    protected virtual void GetSpawnPointInternal(uint teamID, out Vector3 position, out Quaternion rotation) =>
        (position, rotation) = (transform.position, transform.rotation);

    protected override void Created()
    {
        if (!dontSetAsActive && active == null) active = this;
    }

    protected override void Destroyed()
    {
        // Only the holder gives up the place, so destroying another provider leaves the active one
        // standing.
        if (ReferenceEquals(active, this)) active = null;
    }
}
