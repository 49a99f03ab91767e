using ZuAnimation;
using ZuAnimation.GroupBlender;

namespace Thornwick.Authoring;

/// <summary>How a hero turns, and how the camera frames it, in each group of its animator's states.</summary>
static class HeroFraming
{
    const float Free = 180;

    /// <summary>
    /// Where the camera turns and where walls push it: a little under the top of the tallest hero as drawn, the
    /// Lamplighter in a helm at about 2.1 m. From a camera that a wall pulls in close, at about this height, the
    /// hero's top stands little above the middle of the view, so that what shows of it is at most six tenths of the
    /// view high, and its feet little below the bottom, so that at least half of it shows. At the top of a bare head,
    /// 1.8 m, her top stood a third of a metre over the camera, which showed her over six tenths of the view high as
    /// soon as a wall pulled it in to two metres; a pivot higher still would lose her feet as soon.
    /// </summary>
    const float PivotHeight = 1.94f;

    /// <summary>
    /// Far enough back to show what is closing in from the sides. The pivot is a little under the top of the tallest
    /// hero, and the arm alone carries the camera back and over the shoulder, a little below the pivot: a wall that
    /// pulls the camera in moves it along that line towards the pivot, so that however close it comes, it looks about
    /// level with the hero's top, with the hero in the lower half of the view rather than filling it. The view is wide
    /// enough that a camera pulled in to about a metre from the hero still takes in half of it. Since the hero keeps
    /// its body a radius from any wall, the camera stops behind the head instead of beside or over it. The pivot trails
    /// the hero by a hand's breadth at most: from a camera pulled in that close, more would put a hero who dashes along
    /// the wall out of the side of the view.
    /// </summary>
    static readonly PlayerCameraState exploring = PlayerCameraState.Default with
    {
        name = "Exploring",
        cameraFOV = 80,
        sensitivity = 22,
        cameraPivotSmoothTime = new(0.05f, 0.12f),
        cameraPivotMaxDelayDistance = 0.1f,
        pivot = new(0, PivotHeight, 0),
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

    /// <summary>
    /// A step further back, and a tenth of a metre higher than the others: no more, since over the raised pivot a
    /// casting camera as high as before, pulled in by a wall, showed less than half of the tallest hero.
    /// </summary>
    static readonly PlayerCameraState casting = exploring with { name = "Casting", offset = new(0.7f, 0.05f, -4) };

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
