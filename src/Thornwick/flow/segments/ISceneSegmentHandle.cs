namespace Thornwick;

/// <summary>A segment's scene on its way in. As an operation it is done once the scene is activated.</summary>
public interface ISceneSegmentHandle : IOperation
{
    Scene? scene { get; }

    SceneSegmentSetting setting { get; }

    bool isSceneActivated { get; }

    bool isSceneActivating { get; }

    bool isLoaded { get; }

    /// <summary>From 0 to 1.</summary>
    float loadingProgress { get; }

    void StartLoading();

    void ActivateScene();

    SceneSegment? GetSceneSegment();
}
