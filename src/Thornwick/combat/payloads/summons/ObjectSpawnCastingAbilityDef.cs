using Utilities;

namespace Thornwick;

/// <summary>Summons one object, drawn from a list, onto walkable ground.</summary>
public class ObjectSpawnCastingAbilityDef : AbilityDef
{
    public List<ObjectSpawnDef> objectSpawnDefs = [];

    public bool Cast(Vector3 position, Quaternion rotation) =>
        Footing.WalkableNear(position) is { } point && objectSpawnDefs.Sample() is { } def
            && def.Spawn(point, rotation);
}
