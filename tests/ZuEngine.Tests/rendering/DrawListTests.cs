/*
 * Checks which draw calls the pipeline's view lists for a camera: shadow casters, their trimmed
 * and merged meshes, and batches of transparent quads. The usual path is to build a scene, call
 * Cull with the camera, then ListCalls, and read casters, transparent or generated. ListCalls
 * comes second because it works from what Cull has gathered. Two tests skip the view and try the
 * quad generation of halos and the swept frustum check directly.
 */
namespace ZuEngine.Tests;

public sealed class DrawListTests : EngineTest
{
    readonly Camera camera;

    public DrawListTests()
    {
        camera = new Entity("Camera").Add<Camera>();
        camera.transform.SetPose(new(0, 2, 0), Quaternion.Euler(30, 0, 0));
    }

    [Fact]
    public void A_caster_is_drawn_into_the_shadow_map_only_if_its_shadow_can_fall_into_view()
    {
        var sun = new Entity("Sun").Add(new Light { kind = LightKind.Sun });
        sun.transform.rotation = Quaternion.Looking(new Vector3(0, -1, 1).normalized);
        var ground = Box(new(0, -0.1f, 10), new(40, 0.2f, 40));
        // Both posts are 4 high and stand behind the camera. The light falls forward at 45
        // degrees, so a shadow reaches from z = -2 to about 2: into view for the first post, but
        // 20 to the side for the other.
        MeshRenderer behind = Box(new(0, 2, -2), new(0.3f, 4, 0.3f)), aside = Box(new(-20, 2, -2), new(0.3f, 4, 0.3f));

        var view = Pipeline.view;
        view.Cull(camera);
        view.ListCalls();

        var casting = view.casters.Select(call => call.renderer).ToList();
        Assert.Contains(ground, casting);
        Assert.Contains(behind, casting);
        Assert.DoesNotContain(aside, casting);
    }

    [Fact]
    public void Trim_stays_out_of_the_shadow_pass_on_a_skinned_mesh_as_on_a_rigid_one()
    {
        var sun = new Entity("Sun").Add(new Light { kind = LightKind.Sun });
        sun.transform.rotation = Quaternion.Looking(Vector3.down);
        var rigid = Box(new(0, 0, 6), Vector3.One);
        // The mesh has six indices, so trimming three leaves three for the shadow pass.
        rigid.mesh!.trimIndexCount = 3;
        var skin = new Entity("Skin").Add(new SkinnedRenderer { mesh = rigid.mesh, material = rigid.material });
        skin.transform.position = new(1, 0, 6);

        var view = Pipeline.view;
        view.Cull(camera);
        view.ListCalls();

        Assert.All(view.casters, call => Assert.Equal(3, call.indexCount));
        Assert.Equal(2, view.casters.Count);
    }

    [Fact]
    public void The_shadow_pass_draws_each_corner_once_for_every_way_that_it_moves()
    {
        var sun = new Entity("Sun").Add(new Light { kind = LightKind.Sun });
        sun.transform.rotation = Quaternion.Looking(Vector3.down);
        // Two faces with hard edges meet along x = 0; one of the corners there follows another bone on each face.
        Vector3 low = new(0, 0, 0), high = new(0, 1, 0);
        // Shadows need position and bone weights but not normals. Both low corners follow bone 0
        // and become one; the high corners follow bones 0 and 1 and stay apart, so six corners
        // become five.
        var mesh = new Mesh
        {
            positions = [low, high, new(-1, 0, 0), low, new(1, 0, 0), high],
            normals = [Vector3.up, Vector3.up, Vector3.up, Vector3.right, Vector3.right, Vector3.right],
            boneWeights = [.. new[] { 0, 0, 0, 0, 0, 1 }.Select(BoneWeight.Of)],
            bindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
            triangles = [0, 1, 2, 3, 4, 5],
            trimIndexCount = 3,
        };
        var first = new Entity("Arm").transform;
        var skin = new Entity("Skin").Add(new SkinnedRenderer
        {
            mesh = mesh,
            material = new("Lit"),
            bones = [first, new Entity("Hand").transform],
            rootBone = first,
        });
        skin.transform.position = first.position = new(0, 0, 6);

        var view = Pipeline.view;
        view.Cull(camera);
        view.ListCalls();

        var drawn = Assert.Single(view.casters).mesh!;
        Assert.Equal(5, drawn.vertexCount);
        Assert.Equal(3, Assert.Single(view.casters).indexCount);
        // Merging may renumber corners but must keep the order of the triangles, or the trimmed
        // count would cut off the wrong ones.
        for (int i = 0; i < 6; i++)
        {
            var (was, now) = (mesh.triangles[i], drawn.triangles[i]);
            Assert.Equal((mesh.positions[was], mesh.boneWeights[was]), (drawn.positions[now], drawn.boneWeights[now]));
        }

        // With no corners to merge, a mesh serves as its own shadow mesh.
        var separate = Box(new(0, 0, 6), Vector3.One).mesh!;
        Assert.Same(separate, separate.forShadows);
        // Applying the mesh must drop the merged copy made earlier, or shadows would keep the old
        // shape.
        mesh.Apply();
        Assert.NotSame(drawn, mesh.forShadows);
    }

    [Fact]
    public void Quads_that_add_light_are_drawn_a_material_at_a_time_between_those_that_blend()
    {
        Material glow = new("Unlit/Additive"), beam = new("Unlit/Additive"), smoke = new("Unlit/Transparent");
        Halo[] halos =
        [
            Halo(glow, 9), Halo(smoke, 8), Halo(smoke, 7.5f), Halo(glow, 7), Halo(beam, 6.5f), Halo(glow, 6),
            Halo(beam, 5.5f),
        ];
        // A property of its own keeps this halo out of the draw of the other beam, though they
        // share a material.
        halos[^1].properties.Set("_Color", Color.red);

        var view = Pipeline.view;
        view.Cull(camera);
        view.ListCalls();

        // Far to near; the smoke keeps its order, and the red beam cannot share a draw.
        var drawn = view.transparent.Select(call =>
            string.Join(" ", Enumerable.Range(call.firstIndex, call.indexCount)
                .Select(i => Array.IndexOf(halos, view.generated[i])))).ToList();
        // Added light sums to the same in any order, so halos 3 and 5 join across 4. Halo 0 can't
        // join them, as the smoke of 1 and 2 lies between and dims only what is behind it.
        Assert.Equal(["0", "1 2", "3 5", "4", "6"], drawn);
    }

    [Fact]
    public void A_soft_dot_is_cut_to_the_hexagon_round_the_part_that_shows_and_a_faded_halo_to_nothing()
    {
        List<QuadCorner> plain = [], soft = [], faded = [];
        Halo(new("Unlit/Additive"), 6).Generate(camera.transform, plain);
        Halo(new Material("Unlit/Additive").SetKeyword("SOFT_DOT", true), 6).Generate(camera.transform, soft);
        var near = Halo(new("Unlit/Additive"), 0);
        near.transform.position = camera.transform.position + new Vector3(0, 0, 0.15f);
        near.Generate(camera.transform, faded);

        // Four corners make one quad; the hexagon takes two.
        Assert.Equal(4, plain.Count);
        Assert.Equal(8, soft.Count);
        Assert.Empty(faded);

        // Each side passes the circle that shows at nine tenths of the radius.
        for (int i = 0; i < soft.Count; i += 4)
        {
            for (int side = 0; side < 4; side++)
            {
                // Maps uv from 0..1 to -1..1 round the middle of the dot. The cross product with
                // the unit direction of a side is then the distance of that side from the middle:
                // a side along x = 1 gives 1.
                Vector2 from = soft[i + side].uv * 2 - Vector2.One, to = soft[i + (side + 1) % 4].uv * 2 - Vector2.One;
                var along = (to - from).normalized;
                float reach = MathF.Abs(from.X * along.Y - from.Y * along.X);
                // The side that the two quads share runs through the middle, has a reach near 0
                // and is no outer edge.
                if (reach > 1e-3f) Assert.InRange(reach, 0.9f - 1e-4f, 1.05f);
            }
        }
    }

    /// <summary>
    /// The last case starts at x = -30 and ends at 30, both out of view, and is seen only on its
    /// way across. In the third, a box behind the camera ends 5 ahead of it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0, 0, 0, true)]
    [InlineData(0, 0, -5, 0, 0, 0, false)]
    [InlineData(0, 0, -5, 0, 0, 10, true)]
    [InlineData(0, 0, -5, 0, 0, -10, false)]
    [InlineData(-30, 0, 5, 0, 0, 10, false)]
    [InlineData(-30, 0, 5, 60, 0, 0, true)]
    public void A_swept_box_is_seen_if_any_of_its_way_is(float x, float y, float z, float dx, float dy, float dz,
        bool isSeen)
    {
        var ahead = new Frustum(Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 1, 0.5f, 100));
        Assert.Equal(isSeen, ahead.TouchesSwept(new(new(x, y, z), Vector3.One), new(dx, dy, dz)));
    }

    /// <summary>
    /// The corners reach half a unit each way on all three axes, so the scale is also the size of
    /// the bounds. No two corners coincide.
    /// </summary>
    static MeshRenderer Box(Vector3 center, Vector3 size)
    {
        var mesh = new Mesh
        {
            positions = [new(-0.5f, -0.5f, 0), new(0, 0.5f, 0), new(0.5f, -0.5f, 0), new(0, 0, 0.5f), new(0, 0, -0.5f)],
            triangles = [0, 1, 2, 0, 3, 4],
        };
        var thing = new Entity("Box").Add(new MeshRenderer { mesh = mesh, material = new("Lit") });
        thing.transform.position = center;
        thing.transform.localScale = size;
        return thing;
    }

    static Halo Halo(Material material, float z)
    {
        var halo = new Entity("Halo").Add(new Halo { material = material, radius = 0.2f });
        halo.transform.position = new(0, 1, z);
        return halo;
    }
}
