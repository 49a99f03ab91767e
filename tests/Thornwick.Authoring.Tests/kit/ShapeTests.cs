/*
 * Checks solids from the shape kit against volumes known beforehand: each key of the table becomes
 * a test case, which looks its solid up again by name, moves it and builds its mesh.
 */
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring.Tests;

public sealed class ShapeTests
{
    static readonly Color any = Color.white;

    /// <summary>
    /// Four-sided solids of radius 1 have a square section of area 2, so the cone holds 2 * 3 / 3 =
    /// 2 and the tube 2 * 3 = 6.
    /// </summary>
    static readonly Dictionary<string, (Shape shape, float volume)> solids = new()
    {
        ["box"] = (Box(any, 1, 2, 3), 6),
        ["mirrored boxes"] = (Box(any, 1, 1, 1).At(2, 0, 0).AndMirrored(), 2),
        ["bevelled box"] = (Box(any, 2, 2, 2, bevel: 0.1f), 7.885f),
        ["hanging cone"] = (Cone(any, 4, 1, -3), 2),
        ["tube"] = (Tube(any, 4, 1, 1, default, Vector3.up, Vector3.up * 3), 6),
        ["concave outline"] = (Extrude(any, 1, (2, 1), (1, 1), (1, 2), (0, 2), (0, 0), (2, 0)), 3),
        ["blob"] = (Blob(any, 1, roughness: 0), 2.536f),
    };

    public static TheoryData<string> names => [.. solids.Keys];

    /// <summary>Away from the origin, a missing or reversed face changes the signed volume.</summary>
    [Theory]
    [MemberData(nameof(names))]
    public void Solids_are_closed_and_face_outwards(string name)
    {
        var mesh = solids[name].shape.At(3, 5, 7).ToMesh(name);
        var triangles = mesh.triangles.Select(index => mesh.positions[index]).Chunk(3).ToList();

        // Each triangle spans a tetrahedron with the origin, a sixth of its triple product; those
        // facing the origin subtract.
        Assert.Equal(solids[name].volume, triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.01f);
        // The winding must agree with the first corner's normal; the slight tolerance lets
        // triangles of no area pass.
        Assert.All(triangles.Zip(mesh.triangles.Chunk(3)), pair => Assert.True(Vector3.Dot(
            Vector3.Cross(pair.First[1] - pair.First[0], pair.First[2] - pair.First[0]),
                mesh.normals[pair.Second[0]]) > -1e-4f));
    }
}
