using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>The two heroes. They share one skeleton, and so one set of clips.</summary>
public sealed class HeroModels(ContentSet content) : IContentModule
{
    readonly Material material = content.Use<Materials>().lit;
    readonly WeaponModels weapons = content.Use<WeaponModels>();
    readonly Dictionary<(string, Outfit), Mesh> meshes = [];

    public static Skeleton skeleton => HeroBodies.rig;

    public HeroClips clips { get; } = new();

    public BoneMask upperBody { get; } = new() { name = "Upper Body", included = [skeleton.PathOf(Bones.Spine)] };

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

    /// <summary>Draws a hero at ease, and uses up the figure.</summary>
    public Sprite Picture(string name, Figure hero, Shot shot)
    {
        var sprite = Snapshot.Of(name, hero.entity, shot with { clip = shot.clip ?? clips.menuIdle });
        hero.entity.DestroyNow();
        return sprite;
    }

    Figure Dress(string hero, Outfit outfit, Func<Outfit, Shape> body)
    {
        if (!meshes.TryGetValue((hero, outfit), out var mesh))
            meshes[(hero, outfit)] = mesh = body(outfit).ToMesh(hero);
        return new(skeleton, mesh, material);
    }
}
