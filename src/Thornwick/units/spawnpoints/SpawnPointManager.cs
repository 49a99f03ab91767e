using Utilities;

namespace Thornwick;

/// <summary>A scene's say in where characters appear; by default, right here.</summary>
public class SpawnPointManager : Singleton<SpawnPointManager>
{
    public virtual void GetSpawnPoint(uint teamID, out Vector3 position, out Quaternion rotation) =>
        (position, rotation) = (transform.position, transform.rotation);
}
