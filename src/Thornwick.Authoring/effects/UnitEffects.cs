using static Thornwick.MaterialEffectHandler;
using static Thornwick.MaterialEffectHandler.MaterialEffect;

namespace Thornwick.Authoring;

/// <summary>
/// Fits a figure with all that lets it be seen and heard to react. The managers go on the figure's own entity, which
/// belongs at or below the unit's.
/// </summary>
public sealed class UnitEffects(ContentSet content) : IContentModule
{
    /// <summary>From a mob's death until nothing of it is left to see.</summary>
    public const float DissolveSeconds = 1.6f;

    public const string BodySkin = "Body";

    const float DissolveDelay = 0.6f;

    /// <summary>Mounting points are named as the bones that they sit on.</summary>
    static readonly string[] mountedBones =
        [Bones.Head, Bones.Chest, Bones.Left + Bones.Hand, Bones.Right + Bones.Hand];

    readonly Voices voices = content.Use<Voices>();
    readonly Surfaces surfaces = content.Use<Surfaces>();

    readonly Material dissolve =
        new Material("Lit/Dissolve") { name = "Dissolve" }.Set("_EdgeColor", Palette.thorn);

    /// <summary>Costumes only: for a menu's preview or a cut-scene's actor.</summary>
    public static Figure FitActor(Figure figure)
    {
        figure.skin.entity.With(new CharacterSkin { skinIdentifier = BodySkin });

        // A change of skin reaches the armour too, or a spirit would walk about in a solid hat.
        if (figure.entity.Find<WornLooks>() is { } worn)
        {
            foreach (var piece in new[] { worn.head, worn.body })
                piece.entity.With(new CharacterSkin { skinIdentifier = BodySkin });
        }

        foreach (string bone in mountedBones)
            figure[bone].entity.With(new CharacterMountingPoint { mountingPointIdentifier = bone });
        figure.entity.With(new CostumeManager { characterArmature = figure[Bones.Root] });
        return figure;
    }

    /// <summary>Costumes, hit glow and statuses, mounting points, cast effects, footsteps, ragdoll and voice.</summary>
    public Figure FitHero(Figure figure, Speaker speaker)
    {
        var ragdoll =
            new RagdollHandler { ragdollTemplate = content.Use<Ragdolls>().hero, puppetTransform = figure.hips };
        FitActor(FitUnit(figure)).entity.With(ragdoll, new CastingVfxManager(), voices.ForHero(speaker));
        ragdoll.AutoMap();
        FitFeet(figure, surfaces.boots);
        return figure;
    }

    /// <summary>
    /// Hit glow and statuses, mounting points, the "Dissolve" effect and voice; for the boss, footsteps.
    /// </summary>
    public Figure FitMob(Figure figure, Speaker speaker)
    {
        FitUnit(figure).entity.With(voices.ForMob(speaker));
        figure.skin.entity.With(new MaterialEffectHandler { materialEffects = [Dissolve()] });
        if (speaker == Speaker.BriarHulk) FitFeet(figure, surfaces.stumps);
        return figure;
    }

    static Figure FitUnit(Figure figure)
    {
        figure.skin.entity.With(new StatusMaterialHandler());
        foreach (var bone in figure.bones.Where(bone => mountedBones.Contains(bone.name)))
            bone.entity.With(new MountingPoint { identifier = bone.name });
        figure.entity.With(new MountingPointManager());
        return figure;
    }

    /// <summary>Just above the toes, which keep still on the ground while the heel rises.</summary>
    static void FitFeet(Figure figure, FootstepMaker maker)
    {
        foreach (var (side, _) in Bones.sides)
        {
            figure[side + Bones.Toe].entity.Holding(new Entity(side + "Footstep").At(0, 0.06f, 0)
                .With(new FootstepTrigger { footstepMaker = maker, floorLayer = GameLayer.EnvironmentMask }));
        }
    }

    MaterialEffect Dissolve() => new()
    {
        identifier = "Dissolve",
        materialSetups =
        [
            new MaterialSetup
            {
                materialTemplate = dissolve,
                properties =
                [
                    new()
                    {
                        propertyName = "_Dissolve",
                        endValue = 1,
                        delay = DissolveDelay,
                        time = DissolveSeconds - DissolveDelay,
                    },
                ],
            },
        ],
    };
}
