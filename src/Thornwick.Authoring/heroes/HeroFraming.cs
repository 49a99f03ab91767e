using ZuAnimation;
using ZuAnimation.GroupBlender;

namespace Thornwick.Authoring;

/// <summary>How a hero turns, and how the camera frames it, in each group of its animator's states.</summary>
static class HeroFraming
{
    const float Free = 180;

    /// <summary>How high the chest of a hero stands, which is what the player must keep in sight.</summary>
    const float ChestHeight = 1.3f;

    /// <summary>
    /// Far enough back to show what is closing in from the sides. The pivot is the hero's chest, and the arm alone
    /// carries the camera up and over the shoulder: the camera then always lies on a line that leaves the chest at the
    /// same angle to the view, whatever the pitch, and a wall that pulls it in moves it along that line towards the
    /// chest. Since the hero keeps its chest a body's radius from any wall, the camera stops behind the chest, with
    /// the chest still in view, instead of beside or over it. The pivot trails the hero by a hand's breadth at most:
    /// from a camera pulled in that close, more would put the chest of a hero who dashes along the wall out of the
    /// side of the view.
    /// </summary>
    static readonly PlayerCameraState exploring = PlayerCameraState.Default with
    {
        name = "Exploring",
        cameraFOV = 70,
        sensitivity = 22,
        cameraPivotSmoothTime = new(0.05f, 0.12f),
        cameraPivotMaxDelayDistance = 0.1f,
        pivot = new(0, ChestHeight, 0),
        offset = new(0.7f, 0.45f, -3.5f),
    };

    static readonly PlayerCameraState aiming =
        exploring with { name = "Aiming", sensitivity = 20, offset = new(0.82f, 0.45f, -3.5f) };

    static readonly PlayerCameraState rushing = exploring with
    {
        name = "Rushing",
        cameraFOV = 75,
        cameraPivotSmoothTime = new(0.08f, 0.12f),
    };

    static readonly PlayerCameraState casting = exploring with { name = "Casting", offset = new(0.7f, 0.65f, -4) };

    /// <summary>Every framing that the camera blends between.</summary>
    public static PlayerCameraState[] framings => [exploring, aiming, rushing, casting];

    public static GeneralPlayerStateGroupBlender Turning(HeroGraph states, ZuAnimator animator) => new()
    {
        animator = animator,
        defaultGroup = new() { groupSetting = Turn(Free, 900, aim: 0) },
        groups =
        [
            Group("Sprinting", 0, Turn(Free, 420, aim: 0), states.sprint),
            Group("Casting", 0, Turn(20, 900, aim: 0), states.standingCast),
            Group("Aiming on the spot", 1, Turn(45, 900, aim: 1), states.aimStanding),
            Group("Aiming on the move", 1, Turn(112, 720, aim: 1), states.aimMoving),
            Group("Casting on the move", 2, Turn(65, 900, aim: 1), states.moveCast),
        ],
    };

    public static PlayerCameraStateGroupBlender Camera(HeroGraph states, ZuAnimator animator, Player player) => new()
    {
        animator = animator,
        player = player,
        defaultGroup = new() { groupSetting = new(exploring) },
        groups =
        [
            Frame(0, rushing, states.sprint),
            Frame(0, casting, states.standingCast),
            Frame(1, aiming, states.aimStanding, states.aimMoving),
        ],
    };

    static GeneralPlayerState Turn(float maxAngle, float speed, float aim) => new(new(maxAngle, speed), new(0.1f, aim));

    static Group<BlendedPlayerCameraState> Frame(
        int layer, PlayerCameraState framing, params GraphNodeDraft[] states) =>
        Group(framing.name!, layer, new BlendedPlayerCameraState(framing), states);

    /// <summary>Groups of a higher layer cover those of a lower one.</summary>
    static Group<T> Group<T>(
        string name, int layer, T setting, params GraphNodeDraft[] states) where T : struct => new()
        {
            layerIndex = layer,
            groupSetting = setting,
            animatorStateGroup = new() { groupName = name, animatorStates = GraphNodeDraft.SetOf(states) },
        };
}
