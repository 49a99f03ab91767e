/*
 * Prepare switches the camera on and has ProcessImage copy the next picture, which is then held
 * until Start sets the times of the fade; LateTick switches the camera off once the end has
 * passed. PrepareScreenFading therefore has to come before StartScreenFading, which passes over
 * faders that are off. Created and Destroyed keep the static list of faders that both calls go
 * through.
 */
namespace Thornwick;

/// <summary>Freezes the picture and cross-fades from it to the live one. Its camera runs only meanwhile.</summary>
public sealed class ScreenFader : Behaviour, IImageStep
{
    static readonly Uniform fadeFromID = "_FadeFrom", transitionID = "_Transition";
    static readonly List<ScreenFader> activeScreenFaders = new(8);

    public Material? screenFaderMaterial;

    Material? screenFaderMaterialInstance;
    Camera camera = null!;
    RenderTexture? fadeFromTexture;
    bool captureFadeFromImage, preparing;
    float screenFadingStartTime, screenFadingEndTime;

    /// <summary>Every fader freezes the next picture.</summary>
    public static void PrepareScreenFading()
    {
        foreach (var fader in activeScreenFaders) fader.Prepare();
    }

    /// <summary>Every fader that has been prepared fades over this many seconds.</summary>
    public static void StartScreenFading(float duration)
    {
        foreach (var fader in activeScreenFaders) fader.Start(duration);
    }

    public void ProcessImage(RenderTexture source, RenderTexture destination)
    {
        if (captureFadeFromImage)
        {
            var size = camera.pixelSize;
            BorrowedTexture.Fit(ref fadeFromTexture, (int)size.X, (int)size.Y);
            Gpu.Blit(source, fadeFromTexture);
            screenFaderMaterialInstance?.Set(fadeFromID, fadeFromTexture);
            captureFadeFromImage = false;
        }

        // While preparing, the times still belong to the last fade, so the transition is held at
        // 0. After that, a fade of 2 seconds begun at time 10 stands at 0.25 when the clock reads
        // 10.5.
        float transition = preparing ? 0 : Maths.InverseLerp(screenFadingStartTime, screenFadingEndTime, Clock.time);
        Gpu.Blit(source, destination, screenFaderMaterialInstance?.Set(transitionID, transition));
    }

    protected override void Created()
    {
        screenFaderMaterialInstance = screenFaderMaterial.OrNull()?.Copy();
        camera = Get<Camera>();
        enabled = camera.enabled = false;
        activeScreenFaders.Add(this);
    }

    protected override void LateTick()
    {
        // Without the check of preparing, the end of the last fade, already past, would switch the
        // camera off before the new one starts.
        if (!preparing && Clock.time > screenFadingEndTime) enabled = camera.enabled = false;
    }

    protected override void Destroyed()
    {
        screenFaderMaterialInstance.OrNull()?.DestroyNow();
        BorrowedTexture.Release(ref fadeFromTexture);
        activeScreenFaders.Remove(this);
    }

    void Prepare()
    {
        if (screenFaderMaterialInstance != null) enabled = camera.enabled = captureFadeFromImage = preparing = true;
    }

    void Start(float duration)
    {
        if (enabled || preparing)
            (preparing, screenFadingStartTime, screenFadingEndTime) = (false, Clock.time, Clock.time + duration);
    }
}
