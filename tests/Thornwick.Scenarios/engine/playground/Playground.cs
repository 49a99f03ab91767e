/*
 * Authors one scene with everything its scenarios walk through, look at or listen to. Solid, Pawn
 * and Slope make coloured boxes through Blocks and share one material, while Course, Maze,
 * CutScene and Cart arrange them and the remaining parts. The public constants come from the same
 * layout, so they change together with the pieces placed by them.
 */
using Thornwick.Authoring;
using ZuEngine.Audio;
using ZuEngine.Navigation;
using ZuEngine.Story;

namespace Thornwick.Scenarios;

/// <summary>An obstacle course, a hedge maze and a figure on one lawn.</summary>
sealed class Playground : IContentModule
{
    public const string BundleName = "scenes/playground", SceneName = "Playground";
    public const float StepTop = 1.8f, SlopeFoot = 13, WallFace = 2;

    public static readonly Vector3 mazeCenter = new(20, 0, 8), lastView = new(-14, 14, -14);

    /// <summary>
    /// One material serves every piece, because the colours are in the vertices.
    /// </summary>
    readonly Material paint = new("Lit") { name = "Paint" };

    public Playground(ContentSet content)
    {
        var camera = new Entity("Camera")
            .Tagged(Camera.MainTag).At(lastView).Turned(45, 25).With(new Camera(), new SoundListener());
        // The lawn is 1 thick with its centre at -0.5, so its top lies at height 0, where all the
        // other pieces stand.
        content.Bundle(BundleName).AddScene(SceneName,
            camera,
            new Entity("Sun").Turned(50, 45)
                .With(new Light { kind = LightKind.Sun, color = Palette.parchment }, new SceneLighting()),
            Solid("Lawn", new(70, 1, 60), Palette.briar).At(8, -0.5f, 8).With(new NavSurface()),
            Course(),
            Maze(),
            Pawn("Walker", Palette.mana, Walker.Radius).With(
                new CapsuleCollider { radius = Walker.Radius, height = 1.8f, center = new(0, 0.9f, 0) },
                new KinematicMotor(),
                new Walker()),
            new FigureBuilder().Build(paint).At(-8, 0, 0),
            CutScene(camera.transform),
            Cart());
    }

    /// <summary>
    /// The pieces fit end to end. The ramp rises 1.5 over a run of about 4.1 and so meets the
    /// terrace, which begins at 6.1. The step covers heights 1.5 to StepTop, the steep slope stands
    /// on it, and the wall's near face lies at WallFace, flush with the terrace's edge.
    /// </summary>
    Entity Course() => new Entity("Course").Holding(
        Slope("Ramp", foot: new(0, 0, 2), degrees: 20, rise: 1.5f, Palette.parchment),
        Solid("Terrace", new(4, 1.5f, 9), Palette.parchment).At(0, 0.75f, 10.6f),
        Solid("Step", new(4, StepTop - 1.5f, 6), Palette.amber).At(0, (StepTop + 1.5f) / 2, 11.5f),
        Slope("Steep Slope", foot: new(0, StepTop, SlopeFoot), degrees: 60, rise: 2.5f, Palette.thorn),
        Solid("Wall", new(0.5f, 3.5f, 9), Palette.slate).At(WallFace + 0.25f, 1.75f, 10.6f));

    Entity Maze()
    {
        var hedge = Color.Hex(0x24512F);
        // The sides are as long as the lawn is deep, so no path leads round them. Between their
        // inner faces at -8 and 8 each hedge is 13 wide and leaves a gap of 3, on the right for
        // even rows and on the left for odd ones, which forces a zigzag. The agents start in two
        // rows of ten in front of the first hedge.
        return new Entity("Maze").At(mazeCenter).Holding(
        [
            .. from side in new[] { -1, 1 } select Solid("Side", new(1, 1.4f, 60), hedge).At(8.5f * side, 0.7f, 0),
            .. from row in Enumerable.Range(0, 4)
               select Solid("Hedge", new(13, 1.4f, 1), hedge).At(row % 2 == 0 ? -1.5f : 1.5f, 0.7f, 4 * row - 6),
            .. from i in Enumerable.Range(0, 20)
               select Pawn("Agent", Palette.thorn, 0.3f).At(1.4f * (i % 10) - 6.3f, 0, -10 - 1.5f * (i / 10))
                   .With(new NavAgent { radius = 0.4f, speed = 5 + 0.05f * i }),
        ]);
    }

    static Entity CutScene(Transform camera) => new Entity("Cut-scene").With(new Director
    {
        duration = 2,
        tracks =
        [
            new MotionTrack
            {
                // The last key is at the position where the camera was authored, and is reached
                // 0.2 seconds before the end.
                target = camera,
                keys =
                [
                    MotionTrack.Key.Looking(0, new(-10, 2, 8), Vector3.Zero),
                    MotionTrack.Key.Looking(1.8f, lastView, new(6, 0, 8)),
                ],
            },
        ],
    });

    static Entity Cart()
    {
        // The phase step of a 220 Hz tone. The clip lasts one second and holds 220 whole turns, so
        // it loops without a click.
        float turnPerSample = 220 * MathF.Tau / Mixer.SampleRate;
        float[] hum = [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => 0.4f * MathF.Sin(i * turnPerSample))];
        return new Entity("Cart").With(
            new SoundSource { clip = SoundClip.Of("Hum", hum, Mixer.SampleRate), loops = true, spatialBlend = 1 });
    }

    Entity Slope(string name, Vector3 foot, float degrees, float rise, Color color)
    {
        // The length follows from the rise: 1.5 at 20 degrees needs about 4.39. Degrees must be
        // above 0, or this divides by zero.
        var size = new Vector3(4, 0.4f, rise / MathF.Sin(degrees * Maths.ToRadians));
        // Shifted back by half the length and half the thickness, so that the lower edge of the
        // top surface lies exactly at the foot.
        var center = foot + Quaternion.Euler(-degrees, 0, 0) * new Vector3(0, -size.Y / 2, size.Z / 2);
        return Solid(name, size, color).At(center).Turned(0, pitch: -degrees);
    }

    Entity Solid(string name, Vector3 size, Color color) =>
        Shown(name, new Blocks().Add(Vector3.Zero, size, color)).With(new BoxCollider { size = size }).Static();

    /// <summary>
    /// The body reaches from 0 to 1.3 and the head from 1.325 to 1.775, so a pawn stands on its
    /// origin.
    /// </summary>
    Entity Pawn(string name, Color color, float radius) => Shown(name, new Blocks()
        .Add(new(0, 0.65f, 0), new(2 * radius, 1.3f, 2 * radius), color)
        .Add(new(0, 1.55f, 0), new(0.45f), Palette.parchment));

    Entity Shown(string name, Blocks blocks) =>
        new Entity(name).With(new MeshRenderer { mesh = blocks.ToMesh(name), material = paint });
}
