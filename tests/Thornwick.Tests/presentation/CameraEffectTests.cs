/*
 * Checks the graphics levels, the camera's image effects and the screen fades by what they leave
 * behind: saved preferences, Quality values, shader keywords, blits and command lists. The
 * constructor initializes GraphicsManager and records each blit in order, so the effect tests can
 * look at the latest ones with ^1 and ^2. A level takes effect as soon as its property is set,
 * whereas effects and fades are judged after RunFrames or RunSeconds.
 */
using MobileGraphics;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class CameraEffectTests : PresentationTest
{
    /// <summary>
    /// A blit without a material is recorded with null, so checks on passes have to filter those
    /// out.
    /// </summary>
    readonly List<(Material? material, int pass)> blits = [];

    public CameraEffectTests()
    {
        GraphicsManager.Initialize();
        Gpu.blitted += (_, _, material, pass) => blits.Add((material, pass));
    }

    [Fact]
    public void LevelsAreClampedSavedAndAnnouncedOnlyWhenTheyChange()
    {
        List<Resolution> announced = [];
        GraphicsManager.onResolutionChanged += announced.Add;
        // Medium is already the level in force, so this must announce nothing. The 9 that follows
        // is clamped to Ultra, the single announcement, and is saved as 3.
        GraphicsManager.resolution = Resolution.Medium;
        GraphicsManager.resolution = (Resolution)9;
        // The event is static and would otherwise keep the list subscribed after the test. A new
        // delegate made from the same method and list equals the one added, so it removes it.
        GraphicsManager.onResolutionChanged -= announced.Add;

        Assert.Equal([Resolution.Ultra], announced);
        Assert.Equal((3, 720), (Preferences.GetInt("Resolution"), Quality.renderHeight));
    }

    [Fact]
    public void AFreshInstallationStartsAtTheMiddleLevels()
    {
        // Both keywords are unset here, although ShadingQuality.Medium sets the one for specular
        // highlights, so shading starts at neither Low nor Medium. The shadow distance of 12 lies
        // between the 0 of None and the 16 of High.
        Assert.Equal(
            (PostEffectQuality.Medium, DetailQuality.Medium, 540, 12f, true, false, false, false, 0, 60),
            (GraphicsManager.postEffectQuality, GraphicsManager.detailQuality, Quality.renderHeight,
                Quality.shadowDistance, Quality.hasShadows, Quality.hasFineShadows,
                ShaderGlobals.HasKeyword(GraphicsManager.GlossyReflectionsOff),
                ShaderGlobals.HasKeyword(GraphicsManager.SpecularHighlightsOff), Quality.skippedMipLevels,
                Engine.frameRateCap));
    }

    /// <summary>
    /// High and Ultra share the distance of 16 and differ only in the fine shadows.
    /// </summary>
    [Theory]
    [InlineData(ShadowQuality.None, 0f, false, false)]
    [InlineData(ShadowQuality.High, 16f, true, false)]
    [InlineData(ShadowQuality.Ultra, 16f, true, true)]
    public void ShadowLevelsSetDistanceAndMask(ShadowQuality level, float distance, bool shadows, bool fine)
    {
        GraphicsManager.shadowQuality = level;
        Assert.Equal((distance, shadows, fine), (Quality.shadowDistance, Quality.hasShadows, Quality.hasFineShadows));
    }

    /// <summary>
    /// The keywords switch features off, so true means less shading: Low loses both features,
    /// Medium the specular highlights alone.
    /// </summary>
    [Theory]
    [InlineData(ShadingQuality.Low, true, true)]
    [InlineData(ShadingQuality.Medium, false, true)]
    public void ShadingLevelsSwitchTheGlobalKeywords(ShadingQuality level, bool glossyOff, bool specularOff)
    {
        GraphicsManager.shadingQuality = level;
        Assert.Equal(
            (glossyOff, specularOff),
            (ShaderGlobals.HasKeyword(GraphicsManager.GlossyReflectionsOff),
                ShaderGlobals.HasKeyword(GraphicsManager.SpecularHighlightsOff)));
    }

    [Fact]
    public void ASceneLightGetsAtLeastTheLeastShadowBias()
    {
        var (low, high) = (new Light { shadowBias = 0.05f }, new Light { shadowBias = 0.5f });
        Make("Low", low);
        Make("High", high);
        ((ISceneInitialization)new LightConstriant()).EarlySceneInitialize(low.entity.scene!);
        // 0.05 is raised to the minimum of 0.2, while 0.5 is above it and stays.
        Assert.Equal((0.2f, 0.5f), (low.shadowBias, high.shadowBias));
    }

    /// <summary>
    /// Each step up adds to the effects of the one below. The vignette is referenced as well, yet
    /// runs in none of these rows.
    /// </summary>
    [Theory]
    [InlineData(PostEffectQuality.Low, "ColorGrading")]
    [InlineData(PostEffectQuality.High, "ColorGrading TwkDepthOfField")]
    [InlineData(PostEffectQuality.Ultra, "ColorGrading TwkDepthOfField EdgeSmoothing")]
    public void ACameraRunsOneCopyOfEachReferencedEffectThatTheQualityAllows(PostEffectQuality quality, string running)
    {
        Behaviour[] effects =
            [new ColorGrading { contrast = 2 }, new TwkDepthOfField(), new EdgeSmoothing(), new MobileVignette()];
        // The leading null stands for an empty entry in the reference, which must be skipped
        // without stopping the rest.
        var reference = new CameraEffectReference { cameraEffectComponents = [null, .. effects] };
        Make("Reference", [new Camera { allowsHighRange = true }, reference, .. effects]);
        var user = Make("Camera", new Camera(), new CameraEffectUser(), new PostEffectController())
            .Get<CameraEffectUser>();
        RunFrames();
        user.SetCameraEffects(reference);
        // Set after the effects were taken over, so the change must reach copies that already
        // exist.
        GraphicsManager.postEffectQuality = quality;

        Assert.Equal(
            running,
            string.Join(
                ' ',
                user.FindAll<IImageStep>().Where(step => ((Behaviour)step).enabled)
                    .Select(step => step.GetType().Name)));
        // The contrast of 2 shows that the settings came along with the copy, and the high range
        // that the reference's camera was followed. The reference's entity ends up inactive, so
        // its own camera and effects do not run beside the copies.
        Assert.Equal(
            (2, true, false),
            (user.Get<ColorGrading>().contrast, user.camera.allowsHighRange, reference.entity.isActive));
    }

    [Fact]
    public void DepthOfFieldBlursAsOftenAsAskedFollowsTheLockAndCleansUp()
    {
        var (camera, focus) = (new Camera(), new TwkDepthOfField { blurIteration = 3 });
        Make("Camera", camera, focus);
        RunFrames();
        // Three iterations give pass 0 three times, and pass 1 follows once.
        Assert.Equal([0, 0, 0, 1], blits.Where(blit => blit.material != null).Select(blit => blit.pass));

        TwkDepthOfField.instance!.ActivateTargetLock(12);
        // Resizing in the middle would show up in the count below if command lists made for the
        // old size stayed on the camera.
        host.size = new(1000, 700);
        RunSeconds(0.5f);
        Assert.Equal(12, focus.focalDistance, 0.03f);
        Assert.Equal(3, camera.commandListCount);
        // Disabling must take the command lists off the camera and clear the static instance, or
        // later lookups would find an effect that no longer runs.
        focus.enabled = false;
        Assert.Equal((0, null), (camera.commandListCount, TwkDepthOfField.instance));
    }

    [Fact]
    public void AFlashExposesOnlyWhileTheFrameIsDrawnAndIgnoresWeakerOnes()
    {
        var (grading, flash) = (new ColorGrading { exposure = 0.25f }, new FlashbangEffect { enabled = false });
        Make("Camera", new Camera(), grading, flash);
        flash.Flashbang();
        RunSeconds(0.5f);
        // The grading blit comes just before the flash's own, hence ^2. It was drawn with 2, yet
        // the component already reads 0.25 again, so the raised exposure lasts only for the
        // drawing.
        Assert.Equal((2, 0.25f), (blits[^2].material!.GetFloat("_Grade"), grading.exposure));

        // This flash is the weaker one and must not replace the first, whose fading is what the
        // values below show after 1.5 seconds in all.
        flash.Flashbang(1, 0.85f, 1, 9, 9);
        RunSeconds(1);
        Assert.Equal((false, true), (flash.IsBlinded(false), flash.IsBlinded(true)));
        Assert.Equal(0.5f, blits[^1].material!.GetFloat("_Blind"), 0.03f);
        // Cancelling must switch the effect off and leave the exposure at the 0.25 it had at the
        // start.
        flash.Cancel();
        RunFrames();
        Assert.Equal((false, 0.25f), (flash.enabled, grading.exposure));
    }

    [Fact]
    public void TheVignetteMaskIsRedrawnOnlyWhenItChanges()
    {
        var vignette = new MobileVignette { vignettingExtend = 0.005f };
        Make("Camera", new Camera(), vignette);
        RunFrames(3);
        // Three frames make three blits to the screen, and the mask adds one, drawn once for all
        // of them.
        Assert.Equal((4, 0), (blits.Count, blits[^1].material!.keywords.Count));

        (vignette.vignettingIntensity, vignette.vignettingExtend) = (0.1f, 0.5f);
        RunFrames();
        // The new values cost two more blits, one for the mask and one for the frame, and set a
        // keyword on the material.
        Assert.Equal((6, 1), (blits.Count, blits[^1].material!.keywords.Count));
    }

    [Fact]
    public void TheOpaqueSceneIsCopiedOnlyWhileSomethingNeedsIt()
    {
        var camera = Make("Camera", new Camera()).Get<Camera>();
        var haze = Make("Haze", new Halo { material = new("Effects/Ripple") }, new ObjectNeedingOpaqueTexture());
        // Five units ahead of the camera, so that it is in view and its need for the copy counts.
        haze.transform.position = new(0, 0, 5);
        RunFrames(2);
        Assert.Equal(1, camera.commandListCount);

        // Once the object is gone, the command list must go too, or the copy would be made in each
        // frame for nothing.
        haze.isActive = false;
        RunFrames(2);
        Assert.Equal(0, camera.commandListCount);
    }

    [Fact]
    public void ACrossFadeHoldsTheFrozenPictureUntilItIsStarted()
    {
        var camera = Make("Fader", new Camera(), new ScreenFader { screenFaderMaterial = new("Screen/Fade") })
            .Get<Camera>();
        // Without a prepared picture there is nothing to fade from, so starting must draw nothing.
        ScreenFader.StartScreenFading(1);
        RunFrames();
        Assert.Empty(blits);

        ScreenFader.PrepareScreenFading();
        // Twice the length of the fade, to show that time does not move the transition before the
        // start.
        RunSeconds(2);
        Assert.Equal(0, blits[^1].material!.GetFloat("_Transition"));
        ScreenFader.StartScreenFading(1);
        RunSeconds(0.5f);
        Assert.Equal(0.5f, blits[^1].material!.GetFloat("_Transition"), 0.02f);
        // This makes 1.05 seconds since the start, past the end of the one-second fade, so the
        // fader's camera must be off.
        RunSeconds(0.55f);
        Assert.False(camera.enabled);
    }

    [Fact]
    public void QueuedActionsRunWhileTheScreenIsBlack()
    {
        var fader = Make("Fader").Add(new SimpleScreenFader { canvasGroup = Make("Black").Add<CanvasGroup>() });
        List<int> ran = [];
        // The outer action queues the inner one while it runs itself. The inner one must neither
        // get lost nor run in the clear: it comes in the sixth frame, with the overlay still
        // visible.
        fader.FadeAndTakeAction(() => fader.FadeAndTakeAction(() => ran.Add(1)));
        RunFrames(5);
        Assert.Empty(ran);
        RunFrames();
        Assert.Equal((1, true), (ran.Count, fader.IsVisible()));
        RunSeconds(0.12f);
        Assert.False(fader.IsVisible());
    }

    [Fact]
    public void AFailingActionDoesNotLeaveTheScreenBlack()
    {
        // Left in the queue, the failing action ran again in every frame and the overlay never faded out.
        var fader = Make("Fader").Add(new SimpleScreenFader { canvasGroup = Make("Black").Add<CanvasGroup>() });
        List<int> ran = [];
        fader.FadeAndTakeAction(() => throw new InvalidOperationException("Teleport failed"));
        // Queued behind the failing action, so it runs only if the failure is taken off the queue.
        fader.FadeAndTakeAction(() => ran.Add(1));
        RunSeconds(0.35f);

        AssertErrorLogged("Teleport failed");
        Assert.Equal((1, false, false), (ran.Count, fader.IsActionPending(), fader.IsVisible()));
    }

    [Theory]
    [InlineData(DetailQuality.Low, 0)]
    [InlineData(DetailQuality.Medium, 1)]
    [InlineData(DetailQuality.High, 2)]
    public void TheDetailLevelDecidesHowFarOffFoliageIsDrawn(DetailQuality level, int drawn)
    {
        // Kept inactive until the weeds and the controller are in place, so that they all wake
        // together.
        var field = new Entity("Field") { isActive = false };
        foreach (int distance in (int[])[10, 30])
            Make("Weed", field, new Halo { material = new("Unlit") }).transform.position = new(0, 0, distance);
        field.Add(
            new SceneQualityController
            {
                terrains = [new() { terrain = field.Add<Foliage>(), highDetailObjectDistance = 40 }],
            });
        field.isActive = true;
        Make("Camera", new Camera(), new Data.InstancedRenderingCamera());
        GraphicsManager.detailQuality = level;
        RunFrames(3);

        // The weeds stand at 10 and 30. High reaches to 40 and draws both, Medium gets as far as
        // the near one, and Low draws neither.
        Assert.Equal(drawn, field.FindAllInChildren<Renderer>().Count(weed => weed.isVisible));
    }
}
