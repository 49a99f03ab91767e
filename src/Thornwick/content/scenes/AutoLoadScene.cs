using ZuUtility;

namespace Thornwick;

/// <summary>Goes straight on to another scene, without the loading scene.</summary>
public sealed class AutoLoadScene : Behaviour
{
    public SceneField scene = new();

    protected override void FirstTick() => Scenes.Load(scene.scenePath);
}
