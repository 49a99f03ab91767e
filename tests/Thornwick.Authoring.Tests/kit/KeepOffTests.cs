namespace Thornwick.Authoring.Tests;

/// <summary>
/// Unseen walls keep heroes off what would crowd the camera at their backs: a footing's depth off house fronts, stalls,
/// carts, stores and thickets. A hero that such a wall stops with nothing drawn at its back has stopped against
/// nothing, which a player takes for a fault, so wherever a hero can stand against one, something drawn stands right
/// behind it at the knees.
/// </summary>
public sealed class KeepOffTests : EngineTest
{
    /// <summary>A hero's body, and the spacing of the places along each wall at which one is stood.</summary>
    const float BodyRadius = 0.4f, Waist = 1, Spacing = 0.4f;

    /// <summary>
    /// What counts as right behind a hero: a ball this big, this far inside the wall's face and this high over its
    /// foot, which takes in the shins and the knees and half a metre back from them, but not a mat on the ground.
    /// </summary>
    const float Reach = 0.4f, Inside = 0.3f, Knees = 0.5f;

    public KeepOffTests() => Engine.Stop();

    static readonly Lazy<List<StageWorld>> stages = new(StageWorld.All);

    public static TheoryData<string> stageNames => [.. stages.Value.Select(stage => stage.name)];

    [Theory]
    [MemberData(nameof(stageNames))]
    public void AHeroThatAnUnseenWallStopsHasSomethingDrawnAtItsBack(string stage)
    {
        const int Bumps = GameLayer.EnvironmentMask | 1 << GameLayer.Barrier | 1 << GameLayer.OneWay;
        var world = stages.Value.Single(each => each.name == stage);
        var bumps = world.colliders.Where(collider => ((LayerMask)Bumps).Contains(collider.entity.layer)).ToList();
        var drawn = world.renderers.Where(renderer => renderer is MeshRenderer { mesh: not null }
            && renderer.entity.name != TownKit.FarName && renderer.entity.layer == GameLayer.Scenery).ToList();
        var bare = new List<string>();
        foreach (var wall in world.colliders.OfType<BoxCollider>())
        {
            if (wall.entity.layer != GameLayer.Barrier || IsBounds(wall.transform)) continue;

            foreach (var (foot, outward) in Feet(wall))
            {
                // Where the hero stands is tried at its waist, clear of the ground under it.
                var hero = foot + outward * (BodyRadius + 0.02f) + Vector3.up * Waist;
                if (world.DistanceOutside(hero) > 0
                    || bumps.Exists(other => other != wall && CameraCoverTests.Distance(other, hero) < BodyRadius))
                    continue;

                var back = foot - outward * Inside + Vector3.up * Knees;
                if (!drawn.Exists(renderer => Touches(renderer, back, Reach)))
                {
                    bare.Add($"{wall.entity.path} at {MathF.Round(foot.X, 1)}, {MathF.Round(foot.Z, 1)}");
                    break;
                }
            }
        }

        Assert.True(bare.Count == 0, $"{bare.Count} unseen walls of {stage} stop a hero against nothing:\n"
            + string.Join("\n", bare));
    }

    static bool IsBounds(Transform? transform)
    {
        for (; transform != null; transform = transform.parent)
            if (transform.entity.name == "Bounds") return true;

        return false;
    }

    /// <summary>Points along the foot of each upright side of a box, each with the side's outward direction.</summary>
    static IEnumerable<(Vector3 foot, Vector3 outward)> Feet(BoxCollider box)
    {
        var half = box.size / 2;
        foreach (var (normal, along) in new[] { (Vector3.right, Vector3.forward), (Vector3.forward, Vector3.right) })
            foreach (float sign in new[] { 1f, -1f })
            {
                float length = Vector3.Dot(box.size, along);
                int count = Math.Max(1, (int)(length / Spacing));
                for (int i = 0; i < count; i++)
                {
                    var local = box.center - Vector3.up * half.Y + normal * sign * Vector3.Dot(half, normal)
                        + along * (((i + 0.5f) / count - 0.5f) * length);
                    yield return (box.transform.ToWorldPoint(local), box.transform.ToWorldDirection(normal * sign));
                }
            }
    }

    /// <summary>Whether any of the renderer's triangles comes within a distance of a point.</summary>
    static bool Touches(Renderer renderer, Vector3 point, float distance)
    {
        var bounds = renderer.bounds;
        if (Vector3.Distance(bounds.ClosestPoint(point), point) > distance) return false;

        var mesh = ((MeshRenderer)renderer).mesh!;
        var local = renderer.transform.ToLocalPoint(point);
        var to = renderer.transform.ToWorldPoint(local + Vector3.right) - point;
        // Meshes are placed without stretching, so one scale serves every direction.
        float scale = to.Length(), within = distance / scale;
        var corners = mesh.positions;
        var triangles = mesh.triangles;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            if (TriangleDistance(local, corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]])
                <= within)
                return true;
        }

        return false;
    }

    /// <summary>How far a point lies from a triangle: from its plane over it, or else from its nearest edge.</summary>
    static float TriangleDistance(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-12f)
        {
            normal = normal.normalized;
            var onPlane = point - normal * Vector3.Dot(point - a, normal);
            if (Vector3.Dot(Vector3.Cross(b - a, onPlane - a), normal) >= 0
                && Vector3.Dot(Vector3.Cross(c - b, onPlane - b), normal) >= 0
                && Vector3.Dot(Vector3.Cross(a - c, onPlane - c), normal) >= 0)
                return MathF.Abs(Vector3.Dot(point - a, normal));
        }

        return MathF.Min(SegmentDistance(point, a, b),
            MathF.Min(SegmentDistance(point, b, c), SegmentDistance(point, c, a)));
    }

    static float SegmentDistance(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float squared = along.LengthSquared();
        float t = squared < 1e-12f ? 0 : Math.Clamp(Vector3.Dot(point - from, along) / squared, 0, 1);
        return Vector3.Distance(point, from + along * t);
    }
}
