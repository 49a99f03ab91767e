/*
 * Builds gun models from simple solids and shares their meshes between copies. Rifle and
 * HandCannon go through Make, which takes a mesh from the cache, hangs a muzzle entity at the
 * barrel's mouth and remembers the model's looks. FinishRifle and FinishHandCannon only note which
 * item wants which finish. FillLooks joins the two lists later, because a finish may be registered
 * after the model it applies to. Make queues that step through the content set, once per batch of
 * models.
 */
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>The heroes' guns, each with its grip on the origin and its barrel along +z.</summary>
public sealed class WeaponModels(ContentSet content) : IContentModule
{
    /// <summary>
    /// Height of the barrel's axis above the grip. Barrel and the muzzle in Make both use it, so
    /// the muzzle stays centred on the barrel when it changes.
    /// </summary>
    const float Bore = 0.085f;

    readonly Material material = content.Use<Materials>().lit;
    readonly Dictionary<(string, WeaponFinish), Mesh> meshes = [];
    readonly List<(string kind, WeaponItem item, WeaponFinish finish)> finishedItems = [];
    readonly List<(string kind, HeldWeaponLooks looks)> madeLooks = [];
    bool isLookingAfterLooks;

    /// <summary>Where the left hand holds either gun.</summary>
    public static Vector3 foreGrip { get; } = new(-0.012f, 0.01f, 0.22f);

    /// <summary>
    /// The length of 0.72 is where the front fittings end in RifleShape, which puts the muzzle
    /// entity at the mouth. Change the two together; HandCannon's 0.46 follows its flared end
    /// likewise.
    /// </summary>
    public WeaponModel Rifle(WeaponFinish? finish = null) => Make("Rifle", finish, RifleShape, 0.72f);

    public WeaponModel HandCannon(WeaponFinish? finish = null) => Make("Hand Cannon", finish, HandCannonShape, 0.46f);

    /// <summary>Every rifle model, made before or after, takes this finish while it stands for the item.</summary>
    public void FinishRifle(WeaponItem item, WeaponFinish finish) => finishedItems.Add(("Rifle", item, finish));

    /// <inheritdoc cref="FinishRifle"/>
    public void FinishHandCannon(WeaponItem item, WeaponFinish finish) =>
        finishedItems.Add(("Hand Cannon", item, finish));

    public static Shape RifleShape(WeaponFinish finish) => Grip(finish)
        + Side(finish.wood, 0.05f, (-0.27f, -0.04f), (-0.14f, 0.025f), (-0.03f, 0.04f), (-0.03f, 0.1f), (-0.27f, 0.09f))
        + Box(finish.fittings, 0.058f, 0.14f, 0.02f).At(0, 0.025f, -0.275f)
        + Box(finish.metal, 0.068f, 0.095f, 0.22f, 0.014f).At(0, 0.08f, 0.06f)
        + Box(finish.wood, 0.06f, 0.06f, 0.3f).At(0, 0.05f, 0.31f)
        + Barrel(finish.metal, (0.023f, 0.15f), (0.02f, 0.66f))
        + Barrel(finish.fittings, (0.026f, 0.64f), (0.036f, 0.72f)) + Barrel(ink, (0.022f, 0.7f), (0.022f, 0.722f))
        + Box(finish.fittings, 0.068f, 0.1f, 0.025f).At(0, 0.064f, 0.42f)
        + Barrel(finish.fittings, (0.062f, 0.09f), (0.062f, 0.15f)).At(0, -0.1f, 0)
        + Box(finish.metal, 0.01f, 0.04f, 0.02f).At(0, 0.125f, 0.62f)
        + Box(finish.spark, 0.074f, 0.022f, 0.12f).Glowing(1.2f).At(0, 0.088f, 0.06f);

    public static Shape HandCannonShape(WeaponFinish finish) => Grip(finish)
        + Barrel(finish.metal, (0.03f, -0.05f), (0.062f, -0.01f), (0.062f, 0.13f), (0.04f, 0.15f), (0.04f, 0.34f))
        + Barrel(finish.fittings, (0.047f, 0.32f), (0.05f, 0.39f), (0.08f, 0.46f))
        + Barrel(ink, (0.055f, 0.45f), (0.06f, 0.462f))
        + Barrel(finish.spark, (0.066f, 0.04f), (0.066f, 0.08f)).Glowing(1.2f)
        + Box(finish.wood, 0.058f, 0.055f, 0.2f).At(0, 0.03f, 0.22f)
        + Thorn(finish.fittings, new(0, 0.12f, -0.01f), new(0, 0.06f, -0.07f), 0.022f)
        + Blob(finish.fittings, 0.038f, roughness: 0).At(0, -0.085f, -0.03f);

    static Shape Grip(WeaponFinish finish) =>
        Side(finish.wood, 0.042f, (-0.055f, -0.08f), (0, -0.085f), (0.04f, 0.05f), (-0.025f, 0.05f));

    /// <summary>
    /// The outline is drawn flat as (z, y), and the quarter turn lays its first coordinate along
    /// the barrel.
    /// </summary>
    static Shape Side(Color color, float width, params (float z, float y)[] outline) =>
        Extrude(color, width, outline).Turned(-90);

    static Shape Barrel(Color color, params (float radius, float z)[] profile) =>
        Lathe(color, 6, profile).Turned(0, 90).At(0, Bore, 0);

    WeaponModel Make(string name, WeaponFinish? finish, Func<WeaponFinish, Shape> shape, float length)
    {
        var mesh = MeshOf(name, finish ?? WeaponFinish.plain, shape);
        var muzzle = new Entity("Weapon Muzzle").At(0, Bore, length);
        var renderer = new MeshRenderer { mesh = mesh, material = material };
        var looks = new HeldWeaponLooks { renderer = renderer, plain = mesh };
        var entity = new Entity(name).With(renderer, looks).Holding(muzzle);
        madeLooks.Add((name, looks));
        // One queued call serves the models made until it runs, so further ones only join the
        // list.
        if (!isLookingAfterLooks)
        {
            isLookingAfterLooks = true;
            content.Afterwards(FillLooks);
        }

        return new(entity, muzzle.transform);
    }

    /// <summary>Runs once the items are all made, and again for models that are made after that.</summary>
    void FillLooks()
    {
        foreach (var (kind, made) in madeLooks)
        {
            // Any kind other than "Rifle" gets the hand cannon's shape, so a third gun needs its
            // own case here.
            var shape = kind == "Rifle" ? (Func<WeaponFinish, Shape>)RifleShape : HandCannonShape;
            foreach (var (itemKind, item, finish) in finishedItems)
            {
                if (itemKind == kind) made.looks.Add(new() { item = item, mesh = MeshOf(kind, finish, shape) });
            }
        }

        // Emptied so that a later run does not add the same looks twice; clearing the flag lets
        // the next Make queue that run.
        madeLooks.Clear();
        isLookingAfterLooks = false;
    }

    Mesh MeshOf(string name, WeaponFinish finish, Func<WeaponFinish, Shape> shape)
    {
        // The shape function is not part of the key, so a name must go with the same function in
        // Make and FillLooks.
        if (!meshes.TryGetValue((name, finish), out var mesh)) meshes[(name, finish)] = mesh = shape(finish).ToMesh(name);
        return mesh;
    }
}

/// <summary>One copy of a gun.</summary>
public sealed record WeaponModel(Entity entity, Transform muzzle);
