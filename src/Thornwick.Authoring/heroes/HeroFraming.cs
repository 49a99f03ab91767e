using ZuAnimation;
using ZuAnimation.GroupBlender;

namespace Thornwick.Authoring;

/// <summary>How a hero turns, and how the camera frames it, in each group of its animator's states.</summary>
static class HeroFraming
{
    const float Free = 180;

    /// <summary>How high the top of a hero's head stands, where the camera turns and where walls push it.</summary>
    const float CrownHeight = 1.8f;

    /// <summary>
    /// Far enough back to show what is closing in from the sides. The pivot is the top of the hero's head, and the arm
    /// alone carries the camera back and over the shoulder, a little below the crown: a wall that pulls the camera in
    /// moves it along that line towards the crown, so that however close it comes, it looks over the hero's head with
    /// the hero in the lower half of the view rather than filling it. The view is wide enough that a camera pulled in to
    /// about a metre from the hero still takes in half of it. Since the hero keeps its body a radius from any
    /// wall, the camera stops behind the head instead of beside or over it. The pivot trails the hero by a hand's
    /// breadth at most: from a camera pulled in that close, more would put a hero who dashes along the wall out of the
    /// side of the view.
    /// </summary>
    static readonly PlayerCameraState exploring = PlayerCameraState.Default with
    {
        name = "Exploring",
        cameraFOV = 80,
        sensitivity = 22,
        cameraPivotSmoothTime = new(0.05f, 0.12f),
        cameraPivotMaxDelayDistance = 0.1f,
        pivot = new(0, CrownHeight, 0),
        offset = new(0.7f, -0.05f, -3.5f),
    };

    static readonly PlayerCameraState aiming =
        exploring with { name = "Aiming", sensitivity = 20, offset = new(0.82f, -0.05f, -3.5f) };

    static readonly PlayerCameraState rushing = exploring with
    {
        name = "Rushing",
        cameraFOV = 85,
        cameraPivotSmoothTime = new(0.08f, 0.12f),
    };

    static readonly PlayerCameraState casting = exploring with { name = "Casting", offset = new(0.7f, 0.15f, -4) };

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
