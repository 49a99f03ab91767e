using MobileGraphics;
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>What a stage needs for its picture: its look, its faders and its foliage.</summary>
public sealed class CameraEffects(ContentSet content) : IContentModule
{
    /// <summary>Over the HUD, and under dialogs.</summary>
    const int BlackoutOrder = SceneOverlays.Order - 1;

    const float FoliageDistance = 60;

    readonly Material fade = new("Screen/Fade") { name = "Fade" };

    /// <summary>For the entity of the player's camera.</summary>
    public static Component[] ForPlayerCamera() =>
        [new CameraEffectUser(), new PostEffectController(), new InstancedRenderingCamera()];

    /// <summary>
    /// The look of one scene or segment. At the default quality it costs the grading's one pass, or nothing when the
    /// three values are left neutral; depth of field joins at High, and more edge smoothing at Ultra.
    /// </summary>
    public static Entity Reference(float exposure = 0, float contrast = 1, float saturation = 1)
    {
        Behaviour[] effects =
        [
            new TwkDepthOfField
            {
                focalDistance = 10,
                focalRegion = 18,
                farTransitionLength = 22,
                targetLockFocalRegion = 9,
                targetLockNearTransitionLength = 50,
            },
            new ColorGrading { exposure = exposure, contrast = contrast, saturation = saturation },
            new EdgeSmoothing(),
            new FlashbangEffect { enabled = false, blindExplosure = 1.5f },
        ];
        return new Entity("Camera Effects")
            .With(new Camera { enabled = false }, new CameraEffectReference { cameraEffectComponents = effects })
            .With(effects);
    }

    /// <summary>
    /// Lets the detail quality decide how far off these plants are drawn. Each is shown or hidden whole.
    /// </summary>
    public static Entity Foliage(params IEnumerable<Entity> plants) => new Entity("Foliage")
        .With(new Foliage(), out var foliage)
        .With(new SceneQualityController
        {
            terrains = [new() { terrain = foliage, highDetailObjectDistance = FoliageDistance }],
        })
        .Holding(plants);

    /// <summary>
    /// One root for a stage's main scene: the cross-fade between segments, and the black-out of a teleport.
    /// </summary>
    public Entity Faders()
    {
        var ui = content.Use<Ui>();
        var blackout = new SimpleScreenFader { fadingSpeed = 3 };
        return ui.Canvas("Faders", BlackoutOrder,
                ui.Layer("Black").With(new Image { color = Color.black }).Grouped(out blackout.canvasGroup, alpha: 0)
                    .Inactive())
            .With(blackout, new LightConstriant())
            .Holding(new Entity("Cross-fade").With(
                new Camera { order = 100, backdrop = Backdrop.Keep, layers = 0 },
                new ScreenFader { screenFaderMaterial = fade }));
    }
}
