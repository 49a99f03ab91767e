/*
 * Places an effect relative to the animator at the trigger time, trying the pool object first,
 * then the template through the pool, then a plain spawn of the template. LoadAsync prepares both
 * sources beforehand.
 */
using AssetBundles;
using ObjectPooling;
using ZuAnimation;

namespace Thornwick;

/// <summary>Spawns an effect beside the character and at its scale, from a pool if there is one.</summary>
public sealed class SpawnObjectEvent : AnimatorEvent, IPreloadableComponent
{
    public float triggerTime;
    public PoolObject poolObject;
    public BundleTemplateReferenceProxy objectTemplate = new();
    public Vector3 spawnOffset = Vector3.up;
    public Vector3 spawnRotationOffset = new(0, 0, 1);
    public Vector3 spawnScale = Vector3.One;

    public override float GetTriggerTime() => triggerTime;

    public override void Trigger(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        var origin = animator.transform;
        // The offset turns and grows with the character: at scale 2, an offset of one unit up
        // becomes two. Z stands for the whole scale here and below.
        var position = origin.position + origin.rotation * spawnOffset * origin.localScale.Z;
        var rotation = origin.rotation * Quaternion.Euler(spawnRotationOffset);
        var scale = spawnScale * origin.localScale.Z;
        if (!poolObject.IsNull() && PoolManager.Spawn(poolObject, position, rotation, scale) != null) return;
        if (!objectTemplate.assigned || objectTemplate.asset is not { } template) return;

        // The plain spawn takes no scale, so it is set afterwards.
        if (PoolManager.Spawn(template, position, rotation, scale) == null)
            Template.Spawn(template, position, rotation).transform.localScale = scale;
    }

    public void LoadAsync(List<ILoadOperation?> result)
    {
        // Trigger does not wait for loading: a template whose asset is still absent is skipped.
        PoolManager.CreateTemplateInstance(poolObject);
        if (objectTemplate.assigned) result.Add(objectTemplate.LoadAsync(null));
    }
}
