namespace Thornwick.Authoring;

/// <summary>
/// The pieces that places are built from. Each is a new static entity that stands on its origin, faces +z and has its
/// colliders. Equal arguments share one mesh; a variant is any number, and changes tint and details.
/// </summary>
public sealed partial class TownKit(ContentSet content) : IContentModule
{
    /// <summary>The child of a piece that holds its plainer mesh.</summary>
    public const string FarName = "From Afar";

    /// <summary>Metres, at the hero's field of view, beyond which that mesh is drawn.</summary>
    const float DetailDistance = 30;

    readonly Materials materials = content.Use<Materials>();
    readonly Particles particles = content.Use<Particles>();
    readonly Dictionary<string, Mesh> meshes = [], plainMeshes = [];

    /// <summary>Makes scenery of any shape. The name stands for the mesh, which is built only the first time.</summary>
    public Entity Piece(string name, Func<Shape> build, params ReadOnlySpan<Collider> colliders)
    {
        var fine = new MeshRenderer { mesh = Shared(name, build), material = materials.lit };
        var piece = new Entity(name).With(fine);
        if (plainMeshes.TryGetValue(name, out var mesh))
        {
            var plain = new MeshRenderer { mesh = mesh, material = materials.lit };
            piece.Holding(new Entity(FarName).With(plain)).With(new DetailLevels
            {
                size = DetailDistance,
                levels = [new() { leastScreenShare = 1, renderers = [fine] }, new() { renderers = [plain] }],
            });
        }

        foreach (var collider in colliders) piece.Add(collider);
        return piece.OnLayer(GameLayer.Scenery).Static();
    }

    /// <summary>A collider that stands on the ground.</summary>
    public static BoxCollider Block(float width, float height, float depth, float x = 0, float z = 0) =>
        new() { center = new(x, height / 2, z), size = new(width, height, depth) };

    /// <summary>A round collider that stands on the ground, with its lower end sunk in.</summary>
    public static CapsuleCollider Post(float radius, float height) =>
        new() { center = new(0, (height - radius) / 2, 0), radius = radius, height = height + radius };

    /// <summary>
    /// A collider for the camera alone: it holds the reach of cloth, eaves, leaves and thorns that nobody bumps into,
    /// so that the camera stops in front of them instead of looking at the hero through them.
    /// </summary>
    public static Entity Canopy(Collider collider) =>
        new Entity("Canopy").With(collider).OnLayer(GameLayer.Canopy).Static();

    /// <inheritdoc cref="Canopy(Collider)"/>
    public static Entity Canopy(float width, float height, float depth, Vector3 center, float pitch = 0) =>
        Canopy(new BoxCollider { size = new(width, height, depth) }).At(center).Turned(0, pitch);

    Mesh Shared(string name, Func<Shape> build)
    {
        if (meshes.TryGetValue(name, out var mesh)) return mesh;

        var shape = build();
        if (shape.FromAfar() is { } plain) plainMeshes[name] = plain.ToMesh($"{name} {FarName}");
        return meshes[name] = shape.ToMesh(name);
    }

    /// <summary>
    /// A lamp's light and its halo. The halo stays faint enough that a hero who passes behind it still shows through:
    /// it brightens what lies behind it rather than hiding it.
    /// </summary>
    Entity Glow(Color color, float haloRadius, float range, float intensity) => new Entity("Glow").With(
        new Halo { material = materials.glow, radius = haloRadius, color = color.WithAlpha(0.45f) },
        new Light { color = color, range = range, intensity = intensity, flicker = 0.14f });
}
