namespace Thornwick.Authoring.Tests;

/// <summary>
/// However a wall hems the hero in, the player's camera, with the settings that the stages give it, keeps the point at
/// the hero's chest in front of it and inside the view.
/// </summary>
public sealed class HeroFramingTests : EngineTest
{
    /// <summary>A hero's body: nothing solid comes nearer its axis than its radius.</summary>
    const float BodyRadius = 0.4f, ChestHeight = 1.3f;

    static readonly Vector3 root = new(2, 0, 3);

    readonly PlayerCameraController rig;

    public HeroFramingTests()
    {
        var camera = new ContentSet().Use<PlayerRig>().Roots()[0];
        rig = camera.FindInChildren<PlayerCameraController>()!;
    }

    /// <summary>
    /// The framing, how far the wall is turned from square behind the hero, the pitch, and how fast the hero runs or
    /// dashes along the wall, to its left.
    /// </summary>
    public static TheoryData<string, float, float, float> walls => new()
    {
        { "Exploring", 0, 0, 0 }, { "Exploring", 0, 35, 0 }, { "Exploring", 0, 70, 0 }, { "Exploring", 0, -35, 0 },
        { "Exploring", 0, -70, 0 }, { "Exploring", 40, 50, 0 }, { "Exploring", -60, 20, 0 }, { "Exploring", -80, 60, 0 },
        { "Exploring", 0, 15, 6 }, { "Exploring", 0, 15, -14 }, { "Exploring", 0, 60, 14 }, { "Aiming", 0, 60, 0 },
        { "Aiming", -30, -50, 4 }, { "Casting", 0, 70, 0 }, { "Casting", 45, -20, 0 }, { "Rushing", 0, 20, 9 },
    };

    [Theory]
    [MemberData(nameof(walls))]
    public void AWallAtTheHerosBackLeavesItsChestInView(string framing, float wallTurn, float pitch, float speed)
    {
        // A wall that the hero leans on, its face a body's radius behind the hero and turned about it.
        var facing = Quaternion.AngleAxis(wallTurn, Vector3.up);
        new Entity("Wall").At(root + facing * new Vector3(0, 0, -BodyRadius - 0.5f)).Turned(wallTurn)
            .With(new BoxCollider { center = new(0, 3, 0), size = new(12, 6, 1) }).OnLayer(GameLayer.Scenery);
        rig.SetCameraState(HeroFraming.framings.Single(state => state.name == framing));
        rig.SetRotation(0, pitch);

        var feet = root;
        for (int frame = 0; frame < 30; frame++)
        {
            RunFrames();
            feet += facing * Vector3.left * speed * Clock.deltaTime;
            rig.UpdateCameraState(Clock.deltaTime);
            rig.UpdateCameraRotation(0, Clock.deltaTime);
            rig.UpdateCameraPosition(feet, Vector3.forward, Clock.deltaTime);
        }

        var chest = feet + Vector3.up * ChestHeight;
        var view = rig.camera.WorldToViewport(chest);
        Assert.True(view.Z > rig.camera.near && view.X is > 0 and < 1 && view.Y is > 0 and < 1,
            $"the chest is at {view} in the view of a camera at {rig.GetPosition()}");
        Assert.True(rig.cullingWeight < 1, "the wall did not pull the camera in");
    }
}
