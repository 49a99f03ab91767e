using ZuEngine.Desktop;
using ZuEngine.Navigation;

namespace Thornwick.Scenarios;

/// <summary>
/// A player who touches only the keyboard and the mouse. Practised, it sees everything; as a <see cref="Newcomer"/> it
/// knows only what the screen shows. Its calls run frames until they are done. Given the X server's input, it plays
/// through the window's devices, as a person at the keyboard would.
/// </summary>
public sealed partial class Bot(Action nextFrame, XServerInput? hands = null)
{
    /// <summary>Seconds of game time after which an errand counts as failed.</summary>
    const float Patience = 120;

    /// <summary>Degrees per second.</summary>
    const float TurnSpeed = 540;

    /// <summary>A little under what a pixel turns the camera by, so that the bot never overshoots.</summary>
    const float PixelsPerDegree = 7;

    /// <summary>The sine of 22.5 degrees, at which one of the eight key directions gives way to the next.</summary>
    const float KeyThreshold = 0.383f;

    readonly HashSet<Key> held = [];
    NavAgent? guide;

    /// <summary>The part of a pixel that the X server could not be given yet.</summary>
    Vector2 unsentTravel;

    /// <summary>False while the hero is missing or dead, or a cut-scene or a menu has the controls.</summary>
    public static bool canPlay =>
        Player.mine != null && !Player.mine.IsDead() && !CutsceneAvoider.isAvoiding && !MouseCapture.isMenuShowing;

    static Player hero => Player.mine!;

    static PlayerCameraController camera => PlayerCameraController.instance!;

    /// <summary>Runs a frame, and marks the hero's trail with where it got to.</summary>
    void RunFrame()
    {
        nextFrame();
        Remember();
    }

    /// <summary>In game time, whatever the frame rate.</summary>
    public void Wait(float seconds)
    {
        for (double end = Clock.exactTime + seconds - 1e-4; Clock.exactTime < end;) RunFrame();
    }

    public void Hold(Key key, bool isDown = true)
    {
        if (isDown && held.Add(key)) Press(key);
        else if (!isDown && held.Remove(key)) Release(key);
    }

    public void LetGo()
    {
        foreach (var key in held.ToArray()) Hold(key, false);
        guide.OrNull()?.entity.DestroyNow();
    }

    /// <summary>Holds the keys that come nearest to a direction in the world; zero lets go of them.</summary>
    public void Steer(Vector3 direction)
    {
        var local = Quaternion.Euler(0, -camera.horizontal, 0) * direction.flat.normalized;
        Hold(Key.W, local.Z > KeyThreshold);
        Hold(Key.S, local.Z < -KeyThreshold);
        Hold(Key.D, local.X > KeyThreshold);
        Hold(Key.A, local.X < -KeyThreshold);
    }

    public void Jump() => Tap(Key.Space);

    public void Dash(Vector3 direction)
    {
        Steer(direction);
        Wait(0.08f);
        Tap(Key.Q);
    }

    /// <summary>Turns the camera until the point is under the crosshair.</summary>
    public void LookAt(Vector3 point) => Until(() => TurnTowards(point - camera.GetPosition()) < 1, $"look at {point}");

    /// <summary>Follows the navigation mesh to a point, minding nothing on the way.</summary>
    public void WalkTo(Vector3 point, float within = 0.7f, bool sprints = false)
    {
        Until(() => canPlay && StepTowards(point, within, sprints), $"walk to {point}");
        LetGo();
    }

    /// <summary>One frame's worth of mouse travel. Returns the degrees that were left to turn.</summary>
    float TurnTowards(Vector3 direction)
    {
        PlayerCameraController.CalculateRotation(direction, out float yaw, out float pitch);
        var turn = new Vector2(Maths.DeltaAngle(camera.horizontal, yaw), camera.vertical - pitch);
        MoveMouse(turn.ClampLength(turnSpeed * Clock.deltaTime) * PixelsPerDegree);
        return turn.Length();
    }

    void Tap(Key key)
    {
        if (hands == null) Input.Tap(key);
        else
        {
            // A real key is down for at least a frame.
            hands.Press(key);
            RunFrame();
            hands.Release(key);
        }

        RunFrame();
    }

    void Press(Key key)
    {
        if (hands == null) Input.Press(key);
        else hands.Press(key);
    }

    void Release(Key key)
    {
        if (hands == null) Input.Release(key);
        else hands.Release(key);
    }

    /// <summary>The X server moves the mouse by whole pixels.</summary>
    void MoveMouse(Vector2 travel)
    {
        if (hands == null)
        {
            Input.MoveMouse(travel);
            return;
        }

        unsentTravel += travel;
        var whole = new Vector2(MathF.Round(unsentTravel.X), MathF.Round(unsentTravel.Y));
        if (whole == default) return;

        unsentTravel -= whole;
        hands.MoveBy(whole);
    }

    void Until(Func<bool> isDone, string errand, float patience = Patience, Func<string>? situation = null)
    {
        for (float end = Clock.realTime + patience; !isDone(); RunFrame())
        {
            if (Clock.realTime > end)
                throw new ScenarioFailure($"the bot failed to {errand}; "
                    + (situation?.Invoke() ?? $"it is at {Player.mine.OrNull()?.GetPosition()}"));
        }
    }

    /// <summary>
    /// Sets the controls for one frame of walking, keeping clear of what it passes if asked to. True on arrival.
    /// </summary>
    bool StepTowards(Vector3 point, float within, bool sprints, bool keepsClear = false)
    {
        var left = point - hero.GetPosition();
        if (left.flat.Length() <= within && MathF.Abs(left.Y) < hero.GetHeight()) return true;

        var way = keepsClear ? KeepingClear(WayTo(point)) : WayTo(point);
        TurnTowards(way + Vector3.down * 0.1f);
        Steer(way);
        Hold(Key.Shift, sprints && left.Length() > 3);
        return false;
    }

    /// <summary>
    /// An agent that takes up no room and never moves by itself is carried along to do the path-finding.
    /// </summary>
    Vector3 WayTo(Vector3 point)
    {
        if (guide == null) guide = new Entity("Bot's Guide").Add(new NavAgent { radius = 0, isStopped = true });

        var here = guide.transform.position = hero.GetPosition();
        guide.destination = point;
        var next = guide.remainingDistance > 0.5f ? guide.nextTurn : point;
        return (next - here).flat.normalized;
    }
}
