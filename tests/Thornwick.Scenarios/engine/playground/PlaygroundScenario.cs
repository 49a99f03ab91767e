/*
 * Plays a loaded bundle scene through a chain of checks on movement, navigation, animation, a
 * cut-scene and stereo sound. The steps share one scene and must keep their order, because several
 * start from what the one before left behind: the walker keeps its wish and place from ramp to
 * slope to wall, the agents keep their goals, and the sound is heard from where the cut-scene
 * leaves the camera. Objects are looked up afresh in each step and then driven directly, while the
 * scenario runs frames and compares positions.
 */
using ZuEngine.Audio;
using ZuEngine.Navigation;
using ZuEngine.Story;

namespace Thornwick.Scenarios;

/// <summary>
/// Physics, navigation, poses, cut-scenes and sound, each at work in a scene that came out of a bundle.
/// </summary>
public sealed class PlaygroundScenario : Scenario
{
    public override Type[] modules => [typeof(Playground)];

    protected override void Play()
    {
        Step("The playground loads", () => LoadScene(Playground.BundleName, Playground.SceneName));
        Step("A capsule climbs a ramp and a step", ClimbRampAndStep);
        Step("A steep slope stops it", PushAtSteepSlope);
        Step("It slides along a wall", SlideAlongWall);
        Step("Twenty agents enter the maze", EnterMaze);
        Step("They cross it without leaving the mesh", CrossMaze);
        Step("A figure waves while it walks by root motion", WalkAndWave);
        Step("It falls as a ragdoll and comes to rest", Fall);
        Step("A cut-scene moves the camera", PlayCutScene);
        Step("A passing sound is louder on the nearer side", HearCartPass);
    }

    /// <summary>
    /// The camera sits at the subject plus the offset and looks along the negated offset, so it
    /// faces the subject.
    /// </summary>
    static void Watch(Vector3 subject, Vector3 from) =>
        Camera.main!.transform.SetPose(subject + from, Quaternion.Looking(-from));

    void ClimbRampAndStep()
    {
        var walker = WaitFor<Walker>();
        Watch(new(0, 1.5f, 7), from: new(-11, 6, -7));
        RunSeconds(0.2f);
        // The wish stays set after this step; PushAtSteepSlope relies on it to go on pushing
        // forward.
        walker.wish = Vector3.forward * 5;
        WaitUntil(() =>
        {
            // Checked on each poll, not just at the end, so losing stable ground on the ramp or at
            // the step's edge fails the climb.
            Expect(walker.motor.ground.isStable);
            return walker.motor.position.Z > 10;
        });
        Expect(MathF.Abs(walker.motor.position.Y - Playground.StepTop) < 0.02f);
    }

    void PushAtSteepSlope()
    {
        var walker = WaitFor<Walker>();
        RunSeconds(2);
        Expect(walker.motor.position.Z < Playground.SlopeFoot && walker.motor.position.Y < Playground.StepTop + 0.02f);
    }

    void SlideAlongWall()
    {
        var walker = WaitFor<Walker>();
        // The X part presses into the wall while the Z part backs away from the slope. One second
        // at 3 units a second gives the 3 units asked for below, so a wall that slowed the slide
        // would fail it.
        walker.wish = new(4, 0, -3);
        RunSeconds(1);
        walker.wish = Vector3.Zero;
        Expect(MathF.Abs(walker.motor.position.X - (Playground.WallFace - Walker.Radius)) < 0.03f);
        Expect(walker.motor.position.Z < Playground.SlopeFoot - 3);
    }

    void EnterMaze()
    {
        Watch(Playground.mazeCenter, from: new(-3, 21, -17));
        foreach (var agent in Agents()) agent.destination = GoalOf(agent);
        RunSeconds(5);
    }

    void CrossMaze()
    {
        var agents = Agents();
        ExpectEqual(20, agents.Count);
        WaitUntil(() =>
        {
            foreach (var agent in agents) Expect(Nav.FindNearest(agent.transform.position, out _, maxDistance: 0.01f));
            // A short remaining distance ends the wait; the position check after it shows that the
            // agents really got across.
            return agents.TrueForAll(agent => agent.remainingDistance < 1);
        });
        Expect(agents.TrueForAll(agent => agent.position.Z > Playground.mazeCenter.Z + 8));
    }

    void WalkAndWave()
    {
        var figure = WaitFor<Figure>();
        var start = figure.transform.position;
        Watch(start + new Vector3(0, 0.8f, 3), from: new(-2.5f, 1.5f, 3.5f));
        figure.WalkAndWave();
        RunSeconds(2.25f);
        Expect(MathF.Abs(figure.transform.position.Z - start.Z - 2.25f * FigureBuilder.WalkSpeed) < 0.1f);
        // An up axis with Y below -0.5 is tilted more than 120 degrees from upright, and one above
        // 0.5 less than 60, so the two arms can't pass with the same pose.
        Expect(figure.Bone("Right Arm").up.Y < -0.5f, "the masked layer to raise the right arm");
        Expect(figure.Bone("Left Arm").up.Y > 0.5f, "the left arm to stay with the walk");
        Expect(Maths.Angle(figure.Bone("Left Leg").up, figure.Bone("Right Leg").up) > 30, "the legs to stride");
    }

    void Fall()
    {
        var figure = WaitFor<Figure>();
        var limbs = figure.FindAllInChildren<RigidBody>();
        figure.Collapse(new(1, 0, -1.5f));
        WaitUntil(() => limbs.TrueForAll(limb => limb.isAsleep));
        // A limb that dropped below 0 fails, and so does one still held at 0.6 or higher.
        Expect(limbs.TrueForAll(limb => limb.transform.position.Y is > 0 and < 0.6f));
    }

    void PlayCutScene()
    {
        var director = WaitFor<Director>();
        director.Play();
        WaitUntil(() => !director.isPlaying);
        Expect(Vector3.Distance(Camera.main!.transform.position, Playground.lastView) < 0.01f);
    }

    void HearCartPass()
    {
        var cart = WaitFor<SoundSource>();
        var recording = new SoundRecording();
        var (speakers, ears) = (Mixer.output, Camera.main!.transform);
        Mixer.output = recording;
        cart.Play();

        // The tuple is evaluated left to right, so the cart rolls in first. Each result covers
        // just the last 0.3 s of its roll: near x = -3 on the left, then near x = 9 on the right.
        var (approaching, leaving) = (Roll(from: -9, to: -3), Roll(from: -3, to: 9));
        Mixer.output = speakers;
        cart.Stop();
        SaveRecording(recording, "A cart passing by");
        Expect(approaching.left > 1.5f * approaching.right && leaving.right > 1.5f * leaving.left);

        (float left, float right) Roll(float from, float to)
        {
            for (float x = from; x < to; x += 0.1f)
            {
                // The place is given in the ears' space, 2 units ahead, so negative x is the
                // listener's left whichever way the camera faces.
                cart.transform.position = ears.ToWorldPoint(new(x, 0, 2));
                RunFrames();
            }

            return recording.Loudness(lastSeconds: 0.3f);
        }
    }

    static List<NavAgent> Agents() => Scenes.active!.FindAll<NavAgent>();

    static Vector3 GoalOf(NavAgent agent) => agent.position + Vector3.forward * 23;
}
