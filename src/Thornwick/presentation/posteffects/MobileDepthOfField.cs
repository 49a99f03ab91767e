/*
 * Blurs what lies outside a focal range. While enabled, two command lists switch the keyword on
 * before the opaque surfaces and off after them, and a third copies the picture to a small
 * texture. BeforeCamera sets the focal range and keeps that texture at the right size;
 * ProcessImage then blurs the frame and mixes it with the sharp one. Disabled detaches the lists
 * and returns the texture, and the next Enabled builds them anew.
 */
using Thornwick;

namespace MobileGraphics;

/// <summary>
/// Depth of field without a depth texture. Under <see cref="Keyword"/> opaque surfaces write how blurred they are into
/// alpha; a small copy of that picture then steers the mix of the sharp frame and a blurred one.
/// </summary>
public class MobileDepthOfField : Behaviour, IBeforeCamera, IImageStep
{
    public const string Keyword = "_DEPTH_OF_FIELD_ON";

    const string ShaderName = "Hidden/MobileGraphics/DepthOfField";
    const int BlurPass = 0, CompositePass = 1;
    const float ReferenceLines = 720;

    static readonly Uniform blurAmountID = "_BlurAmount", blurTexID = "_BlurTex", depthOfFieldID = "_DepthOfField";
    static readonly Uniform visibilityID = "_DofVisibility", focalDistanceID = "_DofFocalDistance";
    static readonly Uniform nearDistanceID = "_DofNearFocalDistance", nearLengthID = "_DofNearTransitionLength";
    static readonly Uniform farDistanceID = "_DofFarFocalDistance", farLengthID = "_DofFarTransitionLength";

    public int dofDownSampling = 2;
    public int blurDownSampling = 2;

    /// <summary>The blur's radius at 720 lines.</summary>
    public float blurAmount = 2;

    public int blurIteration = 2;
    public float dofVisibility = 1;
    public float focalDistance = 10;
    public float aperture = 1;

    /// <summary>The depth of the sharp region round the focal distance.</summary>
    public float focalRegion = 2.5f;

    public float nearTransitionLength = 2;
    public float farTransitionLength = 1.5f;

    Camera camera = null!;
    Material? material;
    CommandList? enableDofBuffer, disableDofBuffer, sampleDofBuffer;
    RenderTexture? depthOfFieldRT;
    int dofWidth, dofHeight;
    bool addedCommandBuffers;

    protected virtual void Initialize()
    {
        // A list that exists marks the set-up as done; Disabled sets it to null, so it runs again
        // on the next enabling.
        if (enableDofBuffer != null) return;

        enableDofBuffer = new CommandList().SetKeyword(Keyword, true);
        disableDofBuffer = new CommandList().SetKeyword(Keyword, false);
        ShaderGlobals.SetKeyword(Keyword, false);
    }

    public virtual void BeforeCamera()
    {
        var globals = ShaderGlobals.properties;
        globals.Set(visibilityID, dofVisibility);
        globals.Set(focalDistanceID, focalDistance);
        // The near side is passed with its sign reversed. The default distance of 10 and region of
        // 2.5 give -8.75 here and 11.25 for the far side.
        globals.Set(nearDistanceID, -(focalDistance - focalRegion * 0.5f));
        globals.Set(farDistanceID, focalDistance + focalRegion * 0.5f);
        globals.Set(nearLengthID, -nearTransitionLength);
        globals.Set(farLengthID, farTransitionLength);

        var (width, height) = Reduced(dofDownSampling);
        // Compares with the size last asked for; as long as it holds, the texture and its command
        // list are kept.
        if (depthOfFieldRT != null && width == dofWidth && height == dofHeight) return;

        // The old list copies into the old texture, so it must leave the camera before that
        // texture is returned.
        RemoveSampling();
        BorrowedTexture.Release(ref depthOfFieldRT);
        depthOfFieldRT = RenderTexture.Borrow(width, height);
        (dofWidth, dofHeight) = (width, height);
        sampleDofBuffer = new CommandList("SampleDepthOfField").CopyPictureTo(depthOfFieldRT);
        camera.AddCommands(CameraStage.BeforeOpaqueImageSteps, sampleDofBuffer);
    }

    public void ProcessImage(RenderTexture source, RenderTexture destination)
    {
        if (material == null) material = new(ShaderName);
        ShaderGlobals.properties.Set(depthOfFieldID, depthOfFieldRT);
        var (width, height) = Reduced(blurDownSampling);
        // Scaled by the reduced height, so the blur looks alike at different resolutions: 1080
        // lines halved to 540 turn an amount of 2 into 1.5.
        material.Set(blurAmountID, blurAmount * height / ReferenceLines);

        var blurred = RenderTexture.Borrow(width, height, 0, source.format);
        RenderTexture? spare = null;
        Gpu.Blit(source, blurred, material, BlurPass);
        // Starts at 1 because the blit above was the first pass; a blurIteration of 1 or less
        // still blurs once. The swap leaves the newest result in blurred, and the second texture
        // is borrowed only if a further pass needs it.
        for (int i = 1; i < blurIteration; i++)
        {
            spare ??= RenderTexture.Borrow(width, height, 0, source.format);
            Gpu.Blit(blurred, spare, material, BlurPass);
            (blurred, spare) = (spare, blurred);
        }

        Gpu.Blit(source, destination, material.Set(blurTexID, blurred), CompositePass);

        // A texture cannot be drawn into while the material still reads it.
        material.Set(blurTexID, (Texture?)null);
        blurred.Return();
        spare?.Return();
    }

    protected override void Created() => camera = Get<Camera>();

    protected override void Enabled()
    {
        if (addedCommandBuffers) return;

        Initialize();
        camera.AddCommands(CameraStage.BeforeOpaque, enableDofBuffer!);
        camera.AddCommands(CameraStage.AfterOpaque, disableDofBuffer!);
        addedCommandBuffers = true;
    }

    protected override void Disabled()
    {
        if (addedCommandBuffers)
        {
            // The camera must be given the same lists that were added, so the fields are set to
            // null only afterwards.
            camera.RemoveCommands(CameraStage.BeforeOpaque, enableDofBuffer!);
            camera.RemoveCommands(CameraStage.AfterOpaque, disableDofBuffer!);
        }

        (enableDofBuffer, disableDofBuffer, addedCommandBuffers) = (null, null, false);
        RemoveSampling();
        BorrowedTexture.Release(ref depthOfFieldRT);
        // The keyword is global, so it is switched off here in case the list that does so no
        // longer runs.
        ShaderGlobals.SetKeyword(Keyword, false);
    }

    protected override void Destroyed() => material.OrNull()?.DestroyNow();

    (int width, int height) Reduced(int divisor)
    {
        var size = camera.pictureSize;
        // Whole-number division after the cast: 1079 lines by 2 give 539. The divisor must not be
        // 0, or this throws.
        return ((int)size.X / divisor, (int)size.Y / divisor);
    }

    void RemoveSampling()
    {
        if (sampleDofBuffer != null) camera.RemoveCommands(CameraStage.BeforeOpaqueImageSteps, sampleDofBuffer);
        sampleDofBuffer = null;
    }
}
