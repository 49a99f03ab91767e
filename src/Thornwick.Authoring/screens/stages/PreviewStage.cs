/*
 * Sets up a small lit stage far below the origin, with its own camera, a turning pivot and some
 * scenery, and gives two heroes a model to show there. The models are not placed on the stage:
 * each is packed into a bundle, and the character keeps a proxy to it. The template property holds
 * the component that ties pivot, rotator and camera together. Stage and models must all be on the
 * Preview layer, the only one this camera draws.
 */
using AssetBundles;
using Thornwick.UI;
using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>The street corner on which the equipment screen shows a hero, and the heroes' models for it.</summary>
public sealed class PreviewStage : IContentModule
{
    const string Bundle = "previews";

    /// <summary>Out of reach of the menu's own camera and lamps.</summary>
    static readonly Vector3 farAway = new(0, -600, 0);

    readonly ContentSet content;

    public PreviewStage(ContentSet content)
    {
        this.content = content;
        var characters = content.Use<Characters>();
        var (models, weapons) = (content.Use<HeroModels>(), content.Use<WeaponModels>());
        characters.warden.previewObject = Preview("Warden", models.Warden().Wielding(weapons.Rifle().entity));
        characters.lamplighter.previewObject = Preview(
            "Lamplighter", models.Lamplighter().Wielding(weapons.HandCannon().entity));

        // The pivot's height of 0.14 is that of the plinth's flat top in Scenery, so a model set
        // at the pivot stands on the plinth; change both together.
        var pivot = new Entity("Pivot").At(0, 0.14f, 0).Turned(200);
        var camera =
            new Camera { fieldOfView = 36, far = 60, layers = LayerMask.Of(GameLayer.Preview), enabled = false };
        var rotator = new PreviewRotator { rotationTarget = pivot.transform, rotationSensitivity = -0.8f };
        // The manager and the rotator share one pivot transform, so dragging turns whatever hangs
        // from it.
        template =
            new CharacterPreviewManager { pivot = pivot.transform, previewRotator = rotator, previewCamera = camera };
        new Entity("Preview Stage").At(farAway).With(template, rotator)
            .Holding([pivot, new Entity("Camera").At(-0.06f, 1.55f, -4.7f).Turned(0, 4.5f).With(camera), .. Scenery()])
            .OnLayer(GameLayer.Preview);
    }

    public CharacterPreviewManager template { get; }

    BundleTemplateReferenceProxy Preview(string hero, Figure figure)
    {
        var idle = new ClipPlayer { clips = [content.Use<HeroModels>().clips.menuIdle], playsWhenEnabled = true };
        var model = UnitEffects.FitActor(figure).entity.Named($"{hero} Preview").With(idle, new CharacterPreview());
        // The model is bundled apart from the stage, so it does not get the layer set on the
        // stage's root and needs its own.
        return content.Proxy(Bundle, model.OnLayer(GameLayer.Preview));
    }

    Entity[] Scenery()
    {
        var kit = content.Use<TownKit>();
        var plinth = Solids.Lathe(Palette.slate, 16, (0.85f, 0), (0.85f, 0.1f), (0.78f, 0.14f), (0, 0.14f))
            + Solids.Hoop(Palette.amber, 0.85f, 0.02f, 16).Glowing().At(0, 0.07f, 0);
        return
        [
            kit.Piece("Preview Plinth", () => plinth),
            kit.Cobbles(12, 16).At(0, 0, 5),
            kit.House(2, 7).At(2.2f, 0, 15).Turned(195),
            kit.Hedge(9, 1.3f, 1).At(0, 0, 7),
            kit.StreetLantern().At(-1.5f, 0, 6),
            kit.Barrel().At(1.3f, 0, 4.5f),
            new Entity("Key Light").At(-1.4f, 2.2f, -2.2f)
                .With(new Light { color = Color.Hex(0xFFE0B8), intensity = 0.9f, range = 7 }),
        ];
    }
}
