namespace Thornwick.Authoring.Tests;

/// <summary>
/// The player's camera keeps in front of colliders alone, so every part of a piece that it could be pulled back into
/// must lie within reach of a collider on its layers, or it would look at the hero through cloth, eaves or thorns.
/// </summary>
public sealed class CameraCoverTests : EngineTest
{
    /// <summary>The heights at which the camera can be, from a hero on the ground looking up to one looking down.</summary>
    const float Lowest = 1, Highest = 4.8f;

    /// <summary>The obstacle cast's radius, and a little more for the corners of a mesh that a box rounds off.</summary>
    const float Reach = 0.35f;

    /// <summary>Rims, sills and such trim may stand out of a piece's colliders.</summary>
    const float MostUncovered = 0.02f;

    public CameraCoverTests() => Engine.Stop();

    public static TheoryData<string> pieces => [.. makers.Keys];

    static readonly Dictionary<string, Func<TownKit, Entity>> makers = new()
    {
        ["stall"] = kit => kit.Stall(),
        ["house of two storeys"] = kit => kit.House(0),
        ["house of three storeys, its eaves to the street"] = kit => kit.House(2, storeys: 3),
        ["briar"] = kit => kit.Briar(1.7f),
        ["tree"] = kit => kit.Tree(),
        ["fir"] = kit => kit.Fir(),
        ["well"] = kit => kit.Well(),
        ["creeper"] = kit => kit.Creeper(8),
        ["crates"] = kit => kit.Stores(),
        ["cart"] = kit => kit.Cart(),
        ["wall"] = kit => kit.Wall(8),
        ["arch"] = kit => kit.Arch(),
        ["tower"] = kit => kit.Tower(),
        ["street lantern"] = kit => kit.StreetLantern(),
        ["hedge"] = kit => kit.Hedge(6),
        ["thicket"] = kit => kit.Thicket((0, 0), (8, 0)),
        ["heart"] = kit => kit.Heart(),
    };

    [Theory]
    [MemberData(nameof(pieces))]
    public void EveryPartOfAPieceThatTheCameraCouldEnterStopsIt(string name)
    {
        var piece = makers[name](new ContentSet().Use<TownKit>());
        var colliders = piece.FindAllInChildren<Collider>(includeInactive: true)
            .Where(collider => ((LayerMask)GameLayer.CameraObstacleMask).Contains(collider.entity.layer)).ToList();
        var corners = piece.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.entity.name != TownKit.FarName)
            .SelectMany(renderer => renderer.mesh!.positions.Select(renderer.transform.ToWorldPoint))
            .Where(corner => corner.Y is >= Lowest and <= Highest).ToList();
        var uncovered = corners.Where(corner => !colliders.Exists(collider => Distance(collider, corner) <= Reach))
            .ToList();

        Assert.NotEmpty(corners);
        float share = uncovered.Count / (float)corners.Count;
        Assert.True(share <= MostUncovered, $"{share:P1} of {name} is out of the camera's reach, such as"
            + $" {string.Join(", ", uncovered.Take(5))}");
    }

    /// <summary>
    /// A camera collider that a hero's chest lies just outside, between the chest and the camera, leaves the camera no
    /// room: it stops in front of the collider, too near the chest for the chest to be in view. One that the chest lies
    /// inside does not stop the camera at all, which goes through the thorns or branches that it holds as far as the
    /// solid behind them. So where a hero leans on a piece, with its chest a body's radius from the solid colliders,
    /// the chest must lie clear of each camera collider by the obstacle cast's radius and the camera's near distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(pieces))]
    public void AHeroLeaningOnAPieceHasItsChestClearOfEachCameraCollider(string name)
    {
        const float BodyRadius = 0.4f, ChestHeight = 1.3f, Clearance = 0.25f + 0.1f, Step = 0.05f;
        var piece = makers[name](new ContentSet().Use<TownKit>());
        var colliders = piece.FindAllInChildren<Collider>(includeInactive: true);
        var solids = colliders.Where(collider => ((LayerMask)GameLayer.EnvironmentMask).Contains(collider.entity.layer))
            .ToList();
        var canopies = colliders.Where(collider => collider.entity.layer == GameLayer.Canopy).ToList();
        if (solids.Count == 0) return;

        var cramped = new List<Vector3>();
        for (float x = -9; x <= 9; x += Step)
            for (float z = -9; z <= 9; z += Step)
            {
                var chest = new Vector3(x, ChestHeight, z);
                float nearest = solids.Min(solid => Distance(solid, chest));
                if (nearest is >= BodyRadius and < BodyRadius + Step
                    && canopies.Exists(canopy => Distance(canopy, chest) < Clearance))
                    cramped.Add(chest);
            }

        Assert.True(cramped.Count == 0, $"a leaning hero's chest is in or just outside a camera collider of {name} at"
            + $" {cramped.Count} places, such as {string.Join(", ", cramped.Take(3))}");
    }

    /// <summary>Metres from the collider's surface, below zero inside it.</summary>
    static float Distance(Collider collider, Vector3 point)
    {
        var local = collider.transform.ToLocalPoint(point);
        switch (collider)
        {
            case BoxCollider box:
                var outside = Vector3.Abs(local - box.center) - box.size / 2;
                return Vector3.Max(outside, Vector3.Zero).Length() + MathF.Min(MathF.Max(outside.X,
                    MathF.Max(outside.Y, outside.Z)), 0);
            case SphereCollider sphere:
                return Vector3.Distance(local, sphere.center) - sphere.radius;
            case CapsuleCollider capsule:
                float half = MathF.Max(0, capsule.height / 2 - capsule.radius);
                var axis = capsule.axis.normalized;
                float along = Math.Clamp(Vector3.Dot(local - capsule.center, axis), -half, half);
                return Vector3.Distance(local, capsule.center + axis * along) - capsule.radius;
            case MeshCollider { mesh: { } mesh }:
                var bounds = mesh.bounds;
                var beyond = Vector3.Abs(local - bounds.center) - bounds.size / 2;
                return Vector3.Max(beyond, Vector3.Zero).Length();
            default:
                return float.PositiveInfinity;
        }
    }
}
