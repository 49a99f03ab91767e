using Thornwick.UI;
using ZuEngine.Audio;

namespace Thornwick.Authoring;

/// <summary>What a stage needs for somebody to see through and steer a hero.</summary>
public sealed class PlayerRig : IContentModule
{
    /// <summary>Shakes for a hero who is shot, and for one who is struck.</summary>
    public CameraShakeOptionsAsset shotShake { get; } = Shake("Shot Shake", cycles: 1, distance: 0.02f, degrees: 0.35f);

    /// <inheritdoc cref="shotShake"/>
    public CameraShakeOptionsAsset blowShake { get; } = Shake("Blow Shake", cycles: 2, distance: 0.045f, degrees: 0.7f);

    /// <summary>The camera is a root of its own, since it ignores obstacles that share its root.</summary>
    public Entity[] Roots() => [Camera(), Steering()];

    static CameraShakeOptionsAsset Shake(string name, int cycles, float distance, float degrees) => new()
    {
        name = name,
        options = CameraShakeOptions.Default with
        {
            numberOfShakes = cycles,
            distance = distance,
            rotationAmount = new(degrees),
            decay = 0.45f,
        },
    };

    static Entity Camera()
    {
        // At 60 a frame's pull-in is whole, so that a wall which the turning camera swings into never stands between
        // it and the hero for a frame or two. The obstacle test starts from the pivot, a little under the top of the
        // tallest hero: a post or the reach of a thicket that lies between the pivot and the camera hides the hero.
        // Pulled all the way in, the camera stays at the pivot's height. The cast is as wide as the lens's reach: what
        // is drawn within half a metre of the camera fills the view, and with a narrower cast the camera of a hero
        // backed into a corner ran on along the side face, clear of the cast but with the face across the lens.
        var rig = new PlayerCameraController
        {
            cullingLayer = GameLayer.CameraObstacleMask,
            cameraCullingSpeed = 60,
            cullingCollisionRadius = 0.5f,
            cullingHeight = 0,
        };
        var eye = new Entity("Camera").Tagged(ZuEngine.Camera.MainTag)
            .With(new Camera { near = 0.1f, layers = ~LayerMask.Of(GameLayer.Preview, GameLayer.UI) }, out rig.camera)
            .With(new CameraShake(), out rig.cameraShake)
            .With(new SoundListener(), new IndicatorCamera())
            .With(CameraEffects.ForPlayerCamera());
        return new Entity("Player Camera").At(0, 2, 0).With(rig).Holding(eye);
    }

    static Entity Steering() => new Entity("Steering")
        .With(new LookPad(), out var pad)
        .With(new TargetSwitchHelper { lookTrackPad = pad })
        .With(new PlayerTeleportBackWhenOutOfBoundary());
}
