using ZuEngine.Audio;

namespace Thornwick.Authoring;

/// <summary>The corner of the market that stands behind the title, the introduction and the menu.</summary>
public sealed class TownBackdrop(ContentSet content) : IContentModule
{
    /// <summary>The town with its camera at a place, and the scene's sound.</summary>
    public Entity SeenFrom(Vector3 eye, float yaw, float pitch)
    {
        var town = TownCorner.Build(content).As(out Camera camera);
        camera.entity.At(eye).Turned(yaw, pitch).With(new SoundListener());
        camera.layers &= ~(1 << GameLayer.Preview);
        return town.Holding(content.Use<SceneAudio>().Managers(content.Use<Music>().menu));
    }
}
