/*
 * Runs a flash in two phases, full blindness and then a fading after-image. Flashbang sets the end
 * times and enables the component. In each frame BeforeCamera saves the exposure and pushes it,
 * ProcessImage draws the flash, and a routine puts the exposure back at the end of the frame. The
 * after-image is captured by a command list that is attached to the camera for the first frames of
 * a flash.
 */
using Thornwick;

namespace MobileGraphics;

/// <summary>
/// A blinding flash that leaves an after-image of the frame it struck in. Enabled only while it shows.
/// </summary>
public abstract class FlashbangEffectBase : Behaviour, IBeforeCamera, IImageStep
{
    static readonly Uniform afterimageID = "_FlashbangAfterimageTexture";
    static readonly Uniform blindID = "_Blind", visibilityID = "_Visibility";

    /// <summary>The exposure towards which the picture is pushed.</summary>
    public float blindExplosure = 1;

    /// <summary>How much weaker than the present one a flash may be and still replace it.</summary>
    public float successiveBlindIntensityThreshold = 0.1f;

    /// <summary>How often the after-image's size is halved.</summary>
    public int afterimageDownsampling = 1;

    CommandList? buffer;
    int captureAfterimageFrame = -1;
    float flashbangBlindEndTime, flashbangEndTime;
    float flashbangVisibility, flashbangBlindIntensity, flashbangBlindExplosureIntensity;
    Material? flashbangEffectMaterial;
    /// <summary>
    /// Holds a value only between BeforeCamera and the restoring; null means that there is nothing
    /// to put back.
    /// </summary>
    float? originalExplosure;
    RenderTexture? afterimage;
    Routine? restoring;

    protected abstract float currentBlindExplosure { get; set; }

    Camera camera => field ??= Get<Camera>();

    Material material => flashbangEffectMaterial ??= new("Hidden/MobileGraphics/FlashbangEffectShader");

    public void Flashbang() => Flashbang(1, 1, 1, 1, 1);

    public void Flashbang(
        float visibility, float blindIntensity, float blindExplosureIntensity, float blindDuration,
        float afterimageDuration)
    {
        // While blindness lasts, a clearly weaker flash is ignored. Against an intensity of 0.8
        // and a threshold of 0.1, 0.65 is refused and 0.75 replaces the flash. Once blindness is
        // over, any intensity is accepted.
        if (Clock.time < flashbangBlindEndTime
            && blindIntensity < flashbangBlindIntensity - successiveBlindIntensityThreshold) return;

        if (AllowedToCaptureAfterimage()) CaptureAfterimage();
        flashbangBlindEndTime = Clock.time + blindDuration;
        flashbangEndTime = flashbangBlindEndTime + afterimageDuration;
        (flashbangVisibility, flashbangBlindIntensity) = (Maths.Clamp01(visibility), Maths.Clamp01(blindIntensity));
        // Has no upper limit, unlike the other two: the unclamped blend may go past
        // blindExplosure.
        flashbangBlindExplosureIntensity = MathF.Max(0, blindExplosureIntensity);
        enabled = true;
    }

    public void Cancel()
    {
        RestoreExposure();
        // The component stays enabled here; a later BeforeCamera finds the time over and switches
        // it off.
        flashbangBlindEndTime = flashbangEndTime = float.NegativeInfinity;
    }

    public bool IsBlinded(bool orRecoveringFromBlind) =>
        enabled && Clock.time < (orRecoveringFromBlind ? flashbangEndTime : flashbangBlindEndTime);

    public void BeforeCamera()
    {
        float exposure = currentBlindExplosure;
        originalExplosure = exposure;
        float factor = 1;
        // The capture frame and the one after it show the flash at full strength whatever the
        // durations: a flash in frame 100 covers 100 and 101, and the end times count from 102.
        if (Clock.frame > captureAfterimageFrame + 1)
        {
            StopCapturing();
            if (Clock.time > flashbangEndTime)
            {
                enabled = false;
                return;
            }

            if (Clock.time > flashbangBlindEndTime)
                factor = Maths.InverseLerp(flashbangEndTime, flashbangBlindEndTime, Clock.time);
        }

        // The factor runs backwards through the after-image: with blindness ending at 11 and the
        // flash at 12, time 11.25 gives 0.75.
        material.Set(visibilityID, factor * flashbangVisibility).Set(blindID, factor * flashbangBlindIntensity);
        currentBlindExplosure =
            Maths.LerpUnclamped(exposure, blindExplosure, factor * flashbangBlindExplosureIntensity);
    }

    public void ProcessImage(RenderTexture source, RenderTexture destination) =>
        Gpu.Blit(source, destination, material);

    protected virtual bool AllowedToCaptureAfterimage() => true;

    // An effect that was switched off before its first frame gets here only once a flash has woken it.
    protected override void FirstTick() => enabled = Clock.time < flashbangEndTime;

    protected override void Enabled() => restoring = StartRoutine(RestoreAfterEachFrame());

    protected override void Disabled()
    {
        restoring?.Stop();
        StopCapturing();
        RestoreExposure();
    }

    protected override void Destroyed()
    {
        BorrowedTexture.Release(ref afterimage);
        flashbangEffectMaterial.OrNull()?.DestroyNow();
    }

    void CaptureAfterimage()
    {
        captureAfterimageFrame = Clock.frame;
        // A list that is still attached also serves the new flash; the frame number set above
        // prolongs its stay.
        if (buffer != null) return;

        // Each step halves both sides: with 2, a picture of 1920 by 1080 is captured at 480 by
        // 270.
        var size = camera.pictureSize * MathF.Pow(2, -afterimageDownsampling);
        BorrowedTexture.Fit(ref afterimage, (int)size.X, (int)size.Y);
        buffer = new CommandList("Capture Afterimage").CopyPictureTo(afterimage).SetGlobal(afterimageID, afterimage);
        camera.AddCommands(CameraStage.BeforeImageSteps, buffer);
    }

    void StopCapturing()
    {
        if (buffer != null) camera.RemoveCommands(CameraStage.BeforeImageSteps, buffer);
        buffer = null;
    }

    IEnumerator RestoreAfterEachFrame()
    {
        while (true)
        {
            yield return Wait.endOfFrame;
            // Without this the push would build on itself: from 0 towards 1 at weight 0.5, the
            // exposure would be 0.5 in one frame and 0.75 in the next.
            RestoreExposure();
        }
    }

    void RestoreExposure()
    {
        if (originalExplosure is { } exposure) currentBlindExplosure = exposure;
        // Cleared so that a second call, as from Disabled, does not overwrite an exposure that was
        // changed in the meantime.
        originalExplosure = null;
    }
}
