/*
 * Keeps a vignette mask at the size of the picture and applies it to each frame. ProcessImage
 * first has RefreshMask redraw the mask if its size, intensity or threshold has changed, then
 * blends it in with a second material. The extend value goes to that second material alone, so
 * animating it costs no redraw.
 */
using Thornwick;

namespace MobileGraphics;

/// <summary>Darkens the picture's edges through a mask that is drawn only when its settings change.</summary>
public sealed class MobileVignette : Behaviour, IImageStep, IBeforeSave
{
    public const string ExtendKeyword = "_VIGNETTE_EXTEND_ON";

    const float LeastExtend = 0.01f;

    static readonly Uniform vignetteID = "_Vignette", clarityID = "_Clarity";
    static readonly Uniform intensityID = "_Intensity", thresholdID = "_IntensityThreshold";

    public float vignettingIntensityThreshold;
    public float vignettingIntensity = 0.03f;

    /// <summary>How far the dark closes in on the centre, from 0 to 1.</summary>
    public float vignettingExtend;

    RenderTexture? vignetteTexture;
    (float intensity, float threshold) lastSettings;
    Material? vignettingMaterial, applyVignettingMaterial;

    public void ProcessImage(RenderTexture source, RenderTexture destination)
    {
        RefreshMask(source.width, source.height);
        // No mask exists if the source has had no size so far; the picture then passes through
        // unchanged.
        if (vignetteTexture == null)
        {
            Gpu.Blit(source, destination);
            return;
        }

        if (applyVignettingMaterial == null)
            applyVignettingMaterial = new("Hidden/MobileGraphics/ApplyVignettingShader");
        vignettingExtend = Maths.Clamp01(vignettingExtend);
        // Below 0.01 the keyword stays off. An extend of 0.25 gives a clarity of 0.75.
        applyVignettingMaterial.SetKeyword(ExtendKeyword, vignettingExtend >= LeastExtend)
            .Set(vignetteID, vignetteTexture)
            .Set(clarityID, 1 - vignettingExtend);
        Gpu.Blit(source, destination, applyVignettingMaterial);
    }

    public void BeforeSave() =>
        (vignettingIntensity, vignettingExtend) = (MathF.Max(vignettingIntensity, 0), Maths.Clamp01(vignettingExtend));

    protected override void Destroyed()
    {
        BorrowedTexture.Release(ref vignetteTexture);
        vignettingMaterial.OrNull()?.DestroyNow();
        applyVignettingMaterial.OrNull()?.DestroyNow();
    }

    void RefreshMask(int width, int height)
    {
        if (width < 1 && height < 1) return;

        var settings = (vignettingIntensity, vignettingIntensityThreshold);
        // Fit must come first, since it also replaces the texture: with the settings tested first,
        // a change in them would skip it. A fresh texture has to be drawn even when the settings
        // are the same.
        if (!BorrowedTexture.Fit(ref vignetteTexture, width, height) && settings == lastSettings) return;

        if (vignettingMaterial == null) vignettingMaterial = new("Hidden/MobileGraphics/VignettingShader");
        vignettingMaterial.Set(intensityID, vignettingIntensity).Set(thresholdID, vignettingIntensityThreshold);
        Gpu.Blit(null, vignetteTexture, vignettingMaterial);
        // Recorded once the mask is drawn, so it describes what the texture holds.
        lastSettings = settings;
    }
}
