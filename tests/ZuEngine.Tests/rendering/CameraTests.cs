/*
 * Checks the camera's point conversions, its choice of what is visible, the order of its hooks and
 * the merging of static meshes. Most tests place one-triangle things before a shared camera, run a
 * frame and read isVisible or the event list. Probes and a blit handler append to that one list,
 * so its order shows how the stages of a frame follow each other.
 */
namespace ZuEngine.Tests;

public sealed class CameraTests : EngineTest
{
    readonly Camera camera;
    readonly List<string> events = [];

    public CameraTests() => camera = new Entity("Camera").Add<Camera>();

    [Fact]
    public void The_helpers_agree_with_the_matrices_and_mirror_points_behind()
    {
        camera.transform.SetPose(new(1, 2, 3), Quaternion.Euler(20, 70, 0));
        var point = camera.transform.ToWorldPoint(new(1, 2, 10));
        var clip = Vector4.Transform(point, camera.view * camera.projection);

        var seen = camera.WorldToViewport(point);
        // Dividing by W gives -1 to 1, which halving and adding 0.5 turns into 0 to 1; the third
        // value is the depth along the camera's axis.
        AssertNear(new(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, 10), seen);
        Assert.True(seen.X > 0.5f && seen.Y > 0.5f);
        AssertNear(point, camera.ViewportToWorld(seen));
        // Behind the camera the division is by a negative depth, which flips both axes about the
        // middle of the view.
        AssertNear(new(1 - seen.X, 1 - seen.Y, -10),
            camera.WorldToViewport(camera.transform.ToWorldPoint(new(1, 2, -10))));
    }

    /// <summary>
    /// The triangle reaches 1 to either side, so at x = 10.5 its edge is at 9.5 and still in view.
    /// The last case is in plain view but on a layer the camera leaves out.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, true)]
    [InlineData(10.5f, 10, 0, true)]
    [InlineData(15, 10, 0, false)]
    [InlineData(0, -5, 0, false)]
    [InlineData(0, 500, 0, false)]
    [InlineData(0, 10, 3, false)]
    public void Only_what_is_in_view_and_on_its_layers_is_visible(float x, float z, int layer, bool isVisible)
    {
        camera.layers = LayerMask.Of(0);
        var thing = Thing(new(x, 0, z));
        thing.entity.layer = layer;
        RunFrames();
        Assert.Equal(isVisible, thing.isVisible);
    }

    [Fact]
    public void Hooks_commands_and_live_image_steps_run_in_order_and_a_failing_step_is_passed_over()
    {
        Thing(new(0, 0, 5)).entity.Add(new Probe("thing", events));
        camera.entity.Add(new Probe("first", events));
        camera.entity.Add(new Probe("off", events) { enabled = false });
        camera.entity.Add(new Probe("failing", events));
        camera.AddCommands(CameraStage.BeforeTransparent, new CommandList().CapturePictureAs("_Copy"));
        Gpu.blitted += (_, _, _, _) => events.Add("blit");
        RunFrames();

        AssertErrorLogged("broken step");
        // The switched-off probe adds nothing, and the failing one lacks only its step: its later
        // hook still runs.
        Assert.Equal(
            ["thing drawn", "first before", "failing before", "blit", "first step", "first after", "failing after"],
                events);
        Assert.False(((RenderTexture)ShaderGlobals.properties.Texture("_Copy")!).isBorrowed);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(20, false, true)]
    [InlineData(200, false, false)]
    public void Distance_chooses_the_level_of_detail(float z, bool showsFine, bool showsCoarse)
    {
        MeshRenderer fine = Thing(new(0, 0, z)), coarse = Thing(new(0, 0, z));
        // The fine mesh shows from a share of 0.3 upward, the coarse one between 0.02 and 0.3, and
        // neither below that.
        fine.entity.Add(new DetailLevels
        {
            levels = [new() { leastScreenShare = 0.3f, renderers = [fine] },
            new() { leastScreenShare = 0.02f, renderers = [coarse] }],
        });
        RunFrames();
        Assert.Equal((showsFine, showsCoarse), (fine.isVisible, coarse.isVisible));
    }

    [Fact]
    public void Batching_merges_meshes_in_world_space_and_keeps_mirrored_ones_facing_out()
    {
        MeshRenderer plain = Thing(new(1, 0, 2)), mirrored = Thing(new(3, 0, 2));
        mirrored.transform.localScale = new(-1, 1, 1);
        // The first entity is passed twice but must be merged once, hence six indices.
        StaticBatcher.Merge([plain.entity, mirrored.entity, plain.entity]);

        Assert.Same(plain.batch, mirrored.batch);
        // Mirroring turns a triangle inside out, so the second one is listed backwards. Its first
        // corner goes from x = -1 to 1 and, moved by 3, to 4.
        Assert.Equal([0, 1, 2, 5, 4, 3], plain.batch!.triangles);
        AssertNear(new(4, 0, 2), plain.batch.positions[3]);
    }

    static MeshRenderer Thing(Vector3 position)
    {
        var mesh = new Mesh { positions = [new(-1, 0, 0), new(0, 1, 0), new(1, 0, 0)], triangles = [0, 1, 2] };
        var thing = new Entity("Thing").Add(new MeshRenderer { mesh = mesh, material = new("Lit") });
        thing.transform.position = position;
        return thing;
    }

    sealed class Probe(string title, List<string> events) : Behaviour, IBeforeDrawn, IBeforeCamera, IImageStep,
        IAfterCamera
    {
        public void BeforeDrawn(Camera camera) => events.Add($"{title} drawn");

        public void BeforeCamera() => events.Add($"{title} before");

        /// <summary>
        /// The throw comes while the argument is worked out, before Add is called, so a failing
        /// step leaves no event.
        /// </summary>
        public void ProcessImage(RenderTexture source, RenderTexture destination) =>
            events.Add(title == "failing" ? throw new InvalidOperationException("broken step") : $"{title} step");

        public void AfterCamera() => events.Add($"{title} after");
    }
}
