using ZuUtility;

namespace Thornwick;

/// <summary>Lets a button lead to another scene.</summary>
public sealed class SceneExit : Behaviour
{
    public SceneField scene = new();

    public void Leave() => SceneLoadingManager.LoadScene(scene.scenePath);
}
