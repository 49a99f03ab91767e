/*
 * Checks that meshes and textures survive being written and read back, that renderers don't alter
 * shared materials, and that temporary render textures are pooled properly. File tests write a
 * body, read it into a fresh object and compare the contents.
 */
namespace ZuEngine.Tests;

public sealed class GraphicsAssetTests : EngineTest
{
    [Fact]
    public void A_mesh_keeps_its_channels_skin_and_submeshes_through_its_file()
    {
        // The empty submesh in the middle must keep its place, and uv, which is not set, must come
        // back empty.
        var mesh = new Mesh
        {
            positions = [new(1, 2, 3), new(4, 5, 6), new(7, 8, 0)],
            colors = [new(1, 2, 3, 4), new(5, 6, 7), new(8, 9, 10)],
            uv2 = [new(1, 0), new(0, 1), new(2, 3)],
            boneWeights = [BoneWeight.Of(1), BoneWeight.Between(0, 1, 0.25f), new(3, 2, 1, 63, new(0.25f))],
            bindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(1, 2, 3)],
            submeshes = [[0, 1, 2], [], [2, 1, 0]],
        };
        var read = new Mesh();
        read.ReadBody(mesh.WriteBody());

        Assert.Equal(mesh.positions, read.positions);
        Assert.Equal(mesh.colors, read.colors);
        Assert.Equal(mesh.uv2, read.uv2);
        Assert.Equal(mesh.boneWeights, read.boneWeights);
        Assert.Equal(mesh.bindPoses, read.bindPoses);
        Assert.Equal(mesh.submeshes, read.submeshes);
        Assert.Empty(read.uv);

        // Three positions allow indices 0 to 2, so index 3 must be refused.
        mesh.triangles = [0, 1, 3];
        Assert.Throws<InvalidDataException>(() => read.ReadBody(mesh.WriteBody()));
    }

    [Fact]
    public void A_texture_keeps_its_translucent_pixels_through_its_file()
    {
        // Alpha is only a tenth of uv.X, so color scaled by alpha on the way would lose detail and
        // fail the comparison.
        Texture painted = Texture.Paint(3, 2, uv => new Color(uv.X, uv.Y, 1, uv.X / 10)), read = new();
        read.ReadBody(painted.WriteBody());

        Assert.Equal(painted.pixels, read.pixels);
        Assert.Throws<InvalidDataException>(() => read.ReadBody([1, 2, 3]));
    }

    [Fact]
    public void Changing_a_renderers_own_material_or_its_array_leaves_the_shared_ones_alone()
    {
        var shared = new Material("Lit");
        var renderer = new Entity("Thing").Add(new MeshRenderer { materials = [shared, shared] });
        // Writes to a copy of the array; the slot still holds the shared material below.
        renderer.materials[1] = null!;
        renderer.ownMaterial!.SetKeyword("TEXTURED", true).color = Color.red;

        Assert.Equal((Color.red, Color.white), (renderer.ownMaterial.color, shared.color));
        Assert.Empty(shared.keywords);
        Assert.Same(shared, renderer.materials[1]);
        Assert.Equal((true, false), (shared.Has("_Emission"), shared.Has("_Unknown")));
    }

    [Fact]
    public void A_temporary_texture_is_lent_to_one_user_at_a_time_and_destroyed_once_nobody_wants_it()
    {
        var first = RenderTexture.Borrow(8, 8);
        first.Return();
        // A second return must not count, or the texture would be lent to both borrowers that
        // follow.
        first.Return();
        Assert.Same(first, RenderTexture.Borrow(8, 8));
        Assert.NotSame(first, RenderTexture.Borrow(8, 8));

        first.Return();
        // Left unused for this many frames, the returned texture has to be gone.
        RunFrames(200);
        Assert.True(first.isDestroyed);
    }
}
