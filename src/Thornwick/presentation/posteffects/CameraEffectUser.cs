/*
 * Rebuilds a reference camera's effects as components on this entity. The first tick subscribes to
 * segment changes and applies the current look; each later enabling applies it again through
 * InitializeEffects. Both the event and InitializeEffects lead to SetCameraEffects, which removes
 * the previous set before adding the new one.
 */
namespace Thornwick;

/// <summary>Gives the player's camera the effects of the active scene segment, or else of its own scene.</summary>
public sealed class CameraEffectUser : Behaviour
{
    bool started;
    ISceneSegmentHandle? lastHandle;

    public event Action<List<Component>>? onCameraEventUpdated;

    public Camera camera { get; private set; } = null!;

    /// <summary>The components that this one has added. It leaves all others alone.</summary>
    public List<Component> currentEffects { get; } = new(8);

    public void SetCameraEffects(CameraEffectReference reference)
    {
        ClearCameraEffects();
        // The reference may not have ticked yet, or may be inactive, so its data is requested here
        // before it is read.
        reference.Initialize();
        (camera.allowsHighRange, camera.smoothsEdges) = (reference.allowHDR, reference.allowMSAA);
        foreach (var effect in reference.cameraEffects)
        {
            var component = (Behaviour)entity.Add(effect.componentType);
            FieldJson.Overwrite(effect.jsonString, component);
            // Set after the JSON is applied, so the recorded state has the last word.
            component.enabled = effect.enabled;
            currentEffects.Add(component);
        }

        // Listeners receive the live list, which the next ClearCameraEffects empties; one that
        // needs the components later must copy it.
        onCameraEventUpdated?.Invoke(currentEffects);
    }

    public void ClearCameraEffects()
    {
        foreach (var effect in currentEffects) effect.DestroyNow();
        currentEffects.Clear();
    }

    public void InitializeEffects()
    {
        // With a manager but no current segment nothing is applied yet; the event brings the first
        // look.
        if (SceneSegmentManager.instance != null)
        {
            if (SceneSegmentManager.instance.GetCurrentSceneSegmentHandle() is { } handle)
                OnSceneSegmentChanged(handle);
        }
        else if (entity.scene?.FindAll<CameraEffectReference>(includeInactive: true) is [var first, ..])
        {
            SetCameraEffects(first);
        }
    }

    /// <summary>A segment without a reference keeps the look of the one before.</summary>
    public void OnSceneSegmentChanged(ISceneSegmentHandle handle)
    {
        // A change that arrives while this is not live is not remembered in lastHandle, so
        // InitializeEffects can still apply it on the next enabling.
        if (!isLive || handle == lastHandle) return;

        if (handle.GetSceneSegment().OrNull()?.cameraEffectReference.OrNull() is { } reference)
            SetCameraEffects(reference);
        lastHandle = handle;
    }

    protected override void Created() => camera = Get<Camera>();

    protected override void Enabled()
    {
        // The first enabling comes before the subscription, and FirstTick applies the effects
        // itself.
        if (started) InitializeEffects();
    }

    protected override void FirstTick()
    {
        SceneSegmentManager.instance.OrNull()?.onStartToActivateSceneSegment += OnSceneSegmentChanged;
        InitializeEffects();
        started = true;
    }

    protected override void Destroyed() =>
        SceneSegmentManager.instance.OrNull()?.onStartToActivateSceneSegment -= OnSceneSegmentChanged;
}
