namespace ZuUtility;

/// <summary>An authored reference to a scene, which is loaded by its path.</summary>
public sealed class SceneField
{
    // What an authoring tool keeps of the scene's source file; the game never reads them.
    public EngineObject? m_sceneAsset;
    public string m_sceneAssetGUID = "";

    public string m_fullScenePath = "";
    public string m_scenePath = "";
    public string m_sceneName = "";

    public string fullScenePath => m_fullScenePath;
    public string scenePath => m_scenePath;
    public string sceneName => m_sceneName;

    public static implicit operator string(SceneField field) => field.scenePath;

    /// <summary>Takes folders and name joined with "/", without an extension.</summary>
    public static SceneField Of(string path) =>
        new() { m_fullScenePath = path, m_scenePath = path, m_sceneName = path[(path.LastIndexOf('/') + 1)..] };

    public bool IsSet() => scenePath != "";
}
