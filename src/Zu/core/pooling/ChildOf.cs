namespace ObjectPooling;

/// <summary>Follows another transform without taking its scale or being destroyed with it.</summary>
public sealed class ChildOf : Behaviour, IPoolObjectCallback
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;

    public Transform? parent { get; private set; }

    /// <summary>Keeps the present pose relative to the parent from now on.</summary>
    public void SetParent(Transform parent)
    {
        this.parent = parent;
        localPosition = parent.ToLocalDirection(transform.position - parent.position);
        localRotation = parent.rotation.inverse * transform.rotation;
    }

    public void OnSpawned(SpawnPool pool)
    {
        // The spawner names the parent afterwards.
    }

    public void OnDespawned() => parent = null;

    protected override void LateTick()
    {
        if (parent == null) return;

        transform.SetPose(parent.position + parent.ToWorldDirection(localPosition), parent.rotation * localRotation);
    }
}
