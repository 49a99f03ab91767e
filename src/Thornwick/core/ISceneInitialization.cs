namespace Thornwick;

/// <summary>
/// Lets a component work out stored fields when its scene is built; never called in play. Each pass runs over all
/// components of the scene, inactive ones included, before the next begins. No creation hook has run by then.
/// </summary>
public interface ISceneInitialization
{
    void EarlySceneInitialize(Scene scene)
    {
    }

    void SceneInitialize(Scene scene)
    {
    }

    void LateSceneInitialize(Scene scene)
    {
    }
}
