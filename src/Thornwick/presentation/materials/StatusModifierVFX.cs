/*
 * Serves as the pooled object behind one status overlay. StatusMaterialHandler spawns it, passes
 * its renderer to SetRenderer and later asks for the material instance to show. The instance
 * outlasts a return to the pool, while the emitters' links to the renderer do not.
 */
using ObjectPooling;

namespace Thornwick;

/// <summary>
/// A status's overlay material, and the particles that rise from the character's mesh while it lasts.
/// </summary>
public sealed class StatusModifierVFX : Behaviour, IPoolObjectCallback
{
    public Material material = null!;
    public float materialFadeInTime = 0.4f;
    public float materialTargetAlpha = 1;

    /// <summary>The material's colours whose alpha is faded.</summary>
    public string[] colorProperties = [];

    public ParticleEmitter[] particleSystems = [];

    Material? statusMaterialInstance;

    /// <summary>
    /// Created on first request and then reused, so the handler fades and removes the same instance
    /// that it put on.
    /// </summary>
    public Material GetStatusModifierMaterialInstance() => statusMaterialInstance != null
        ? statusMaterialInstance
        : statusMaterialInstance = MaterialInstancePool.GetMaterialInstance(material);

    public void SetRenderer(Renderer? renderer)
    {
        if (renderer == null) return;

        foreach (var emitter in particleSystems)
        {
            var shape = emitter.shape;
            if (renderer is MeshRenderer rigid) (shape.kind, shape.meshRenderer) = (EmitterShapeKind.Mesh, rigid);
            if (renderer is SkinnedRenderer skin)
                (shape.kind, shape.skinnedRenderer) = (EmitterShapeKind.SkinnedMesh, skin);
        }
    }

    public void OnSpawned(SpawnPool pool)
    {
    }

    public void OnDespawned()
    {
        // Without this, a pooled overlay would keep referring to the renderer of its last
        // character.
        foreach (var emitter in particleSystems)
            (emitter.shape.meshRenderer, emitter.shape.skinnedRenderer) = (null, null);
    }
}
