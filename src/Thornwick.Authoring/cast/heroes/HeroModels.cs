/*
 * Makes dressed copies of the two heroes, and pictures of them for the menus. Dress builds a
 * figure from a cached body mesh and hangs a head piece and a body piece on it, both skinned to
 * the figure's own bones. Items come in through Wear, and AddLook gives each made figure a look
 * for each item, in whichever order figures and items arrive. Picture takes a figure, draws it and
 * destroys it, so it needs a fresh one each time.
 */
using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>The two heroes. They share one skeleton, and so one set of clips.</summary>
public sealed class HeroModels(ContentSet content) : IContentModule
{
    readonly Material material = content.Use<Materials>().lit;
    readonly WeaponModels weapons = content.Use<WeaponModels>();
    /// <summary>
    /// Outfit is a record, so two outfits with equal values share one mesh.
    /// </summary>
    readonly Dictionary<(string, Outfit), Mesh> meshes = [];
    /// <summary>
    /// The key holds neither the place nor the bind poses, so a shape is expected to be worn at one
    /// place on a hero.
    /// </summary>
    readonly Dictionary<(string, Shape), Mesh> wornMeshes = [];
    /// <summary>
    /// This list and madeLooks are the two halves of a pairing: a new entry in either is matched at
    /// once with all that the other holds.
    /// </summary>
    readonly List<(EquipmentItem item, Shape shape)> wearables = [];
    readonly List<(string hero, WornLooks looks, Matrix4x4[] bindPoses)> madeLooks = [];

    public static Skeleton skeleton => HeroBodies.rig;

    public HeroClips clips { get; } = new();

    public BoneMask upperBody { get; } = new() { name = "Upper Body", included = [skeleton.PathOf(Bones.Spine)] };

    /// <summary>
    /// Drawn once, on first read, from a copy made for the purpose, because Picture destroys what
    /// it is given.
    /// </summary>
    public Sprite wardenPortrait => field ??= Picture("Warden Portrait", Warden(), Shot.bust);
    public Sprite lamplighterPortrait => field ??= Picture("Lamplighter Portrait", Lamplighter(), Shot.bust);
    public Sprite wardenFullBody => field ??=
        Picture("Warden", Warden().Wielding(weapons.Rifle().entity), Shot.fullBody);

    public Sprite lamplighterFullBody =>
        field ??= Picture("Lamplighter", Lamplighter().Wielding(weapons.HandCannon().entity), Shot.fullBody);

    /// <summary>A fresh, unarmed copy.</summary>
    public Figure Warden(Outfit? outfit = null) => Dress("Warden", outfit ?? Outfit.warden, HeroBodies.Warden);

    public Figure Lamplighter(Outfit? outfit = null) =>
        Dress("Lamplighter", outfit ?? Outfit.lamplighter, HeroBodies.Lamplighter);

    /// <summary>
    /// Draws a hero at ease, and uses up the figure. The menus show these pictures whatever the hero wears, so they
    /// leave out the pieces that a loadout changes rather than show the ones that it came with.
    /// </summary>
    public Sprite Picture(string name, Figure hero, Shot shot)
    {
        // Present on any figure that came from Dress; one made in another way has no pieces to
        // hide.
        var looks = hero.entity.Get<WornLooks>();
        // Has to come before the snapshot, which passes over inactive children.
        looks.head.entity.isActive = looks.body.entity.isActive = false;
        // A clip set on the shot wins over the menu idle. The with expression makes a copy, so a
        // shared preset such as Shot.bust stays as it was.
        var sprite = Snapshot.Of(name, hero.entity, shot with { clip = shot.clip ?? clips.menuIdle });
        hero.entity.DestroyNow();
        return sprite;
    }

    /// <summary>Every hero model, made before or after, can wear the head or body item, shaped as its icon.</summary>
    public void Wear(EquipmentItem item, Shape shape)
    {
        // Figures still to be made find the item in this list; the loop below serves those that
        // exist already.
        wearables.Add((item, shape));
        foreach (var made in madeLooks) AddLook(made, item, shape);
    }

    Figure Dress(string hero, Outfit outfit, Func<Outfit, Shape> body)
    {
        if (!meshes.TryGetValue((hero, outfit), out var mesh))
            meshes[(hero, outfit)] = mesh = body(outfit).ToMesh(hero);
        var figure = new Figure(skeleton, mesh, material);
        // The worn pieces hang on the same bones as the body, so they take over its bind poses
        // instead of working out their own.
        var bindPoses = mesh.bindPoses;
        var looks = new WornLooks
        {
            head = Piece(
                figure, "Head Piece", WornMesh(hero, ItemModels.feltHat, onHead: true, bindPoses), figure.head),
            body = Piece(
                figure, "Body Piece", WornMesh(hero, ItemModels.leatherJerkin, onHead: false, bindPoses), figure.chest),
        };
        figure.entity.With(looks);
        // Goes into the list before the looks are added, as the loop reads the entry back from the
        // end.
        madeLooks.Add((hero, looks, bindPoses));
        foreach (var (item, shape) in wearables) AddLook(madeLooks[^1], item, shape);
        return figure;
    }

    /// <summary>
    /// Only adds a choice to the list of looks; the mesh that the piece shows stays as it is.
    /// Anything that is not a HeadItem goes to the body piece.
    /// </summary>
    void AddLook((string hero, WornLooks looks, Matrix4x4[] bindPoses) made, EquipmentItem item, Shape shape)
    {
        var piece = item is HeadItem ? made.looks.head : made.looks.body;
        var mesh = WornMesh(made.hero, shape, piece == made.looks.head, made.bindPoses);
        made.looks.looks.Add(new() { item = item, piece = piece, mesh = mesh });
    }

    SkinnedRenderer Piece(Figure figure, string name, Mesh mesh, Transform root)
    {
        // The bones keep the figure's order, because the bone numbers in the mesh's weights and
        // its bind poses count along this list.
        var skin = new SkinnedRenderer { mesh = mesh, material = material, bones = [.. figure.bones], rootBone = root };
        figure.entity.Holding(new Entity(name).With(skin));
        return skin;
    }

    Mesh WornMesh(string hero, Shape shape, bool onHead, Matrix4x4[] bindPoses)
    {
        if (wornMeshes.TryGetValue((hero, shape), out var mesh)) return mesh;

        // Any name but "Warden" is shaped for the lamplighter, so a third hero would need a case
        // here.
        var worn = hero == "Warden"
            ? HeroBodies.WardenWearing(shape, onHead)
            : HeroBodies.LamplighterWearing(shape, onHead);
        wornMeshes[(hero, shape)] = mesh = worn.ToMesh($"{hero} {(onHead ? "Head" : "Body")} Piece");
        mesh.bindPoses = bindPoses;
        return mesh;
    }
}
