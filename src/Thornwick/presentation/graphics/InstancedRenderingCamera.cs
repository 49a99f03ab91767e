namespace Thornwick.Data;

/// <summary>Makes its camera the one round which foliage is drawn, also in segments that appear later.</summary>
public sealed class InstancedRenderingCamera : Behaviour
{
    Camera? camera;

    public void SetCamera()
    {
        foreach (var foliage in Foliage.live) foliage.camera = camera;
    }

    protected override void Created() => camera = Find<Camera>();

    protected override void FirstTick()
    {
        SetCamera();
        SceneSegmentManager.instance.OrNull()?.onCompleteToActivateSceneSegment += OnSegmentActivated;
    }

    protected override void Destroyed() =>
        SceneSegmentManager.instance.OrNull()?.onCompleteToActivateSceneSegment -= OnSegmentActivated;

    void OnSegmentActivated(ISceneSegmentHandle handle) => SetCamera();
}
