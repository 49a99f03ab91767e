/*
 * Records a camera's two picture flags and its listed effects as type, JSON and enabled state, for
 * CameraEffectUser to rebuild elsewhere. Initialize runs from the first tick or earlier, when a
 * user asks for the data.
 */
namespace Thornwick;

/// <summary>
/// The look of a scene, authored on a camera that never draws. <see cref="CameraEffectUser"/> copies it.
/// </summary>
public sealed class CameraEffectReference : Behaviour
{
    public Behaviour?[] cameraEffectComponents = [];

    public bool allowHDR { get; private set; }

    public bool allowMSAA { get; private set; }

    public CameraEffect[] cameraEffects { get; private set; } = [];

    public bool isInitialized { get; private set; }

    public void Initialize()
    {
        // The first snapshot stands: later changes to the components are not picked up.
        if (isInitialized) return;

        var camera = Get<Camera>();
        camera.layers = 0;
        (allowHDR, allowMSAA) = (camera.allowsHighRange, camera.smoothsEdges);
        List<CameraEffect> effects = [];
        foreach (var component in cameraEffectComponents)
        {
            // Empty slots are skipped, so indices in cameraEffects can differ from those in
            // cameraEffectComponents.
            if (component != null) effects.Add(new(component.GetType(), FieldJson.Write(component), component.enabled));
        }

        cameraEffects = [.. effects];
        camera.enabled = false;
        isInitialized = true;
    }

    protected override void FirstTick()
    {
        Initialize();
        entity.isActive = false;
    }
}
