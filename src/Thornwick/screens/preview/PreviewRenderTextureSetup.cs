using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows a stage's camera in this raw image, through a texture that follows the image's size.</summary>
public sealed class PreviewRenderTextureSetup : Behaviour
{
    public Color color = Color.white;

    /// <summary>Texture pixels for each pixel of the screen.</summary>
    public float resoultionScaleFactor = 1.5f;

    public PixelFormat renderTextureFormat;
    public AntiAliasingSetting antiAliasingSetting = AntiAliasingSetting.None;

    /// <summary>Bits of the depth buffer.</summary>
    public int depth = 24;

    RawImage? rawImage;
    UIRect rectTransform = null!;
    Canvas? canvas;
    IPreviewManager? previewManager;
    bool initialized;
    Vector2 seenSize;

    /// <summary>The value is the number of samples.</summary>
    public enum AntiAliasingSetting
    {
        None = 1,
        X2 = 2,
        X4 = 4,
        X8 = 8,
    }

    public RenderTexture? renderTexture { get; private set; }

    Camera? camera => previewManager.IsAlive() ? previewManager.GetPreviewCamera() : null;

    // The canvas's scale is the number of screen pixels for each unit of layout.
    Vector2 wantedSize => Vector2.Truncate(rectTransform.size * (canvas?.scale ?? 1) * resoultionScaleFactor);

    public void Initialize()
    {
        if (initialized) return;

        (rawImage, rectTransform, canvas) = (Get<RawImage>(), this.rect, FindInParents<Canvas>());
        initialized = true;
    }

    public void Setup(IPreviewManager previewManager)
    {
        this.previewManager = previewManager;
        RefreshRenderTexture();
    }

    public void RefreshRenderTexture()
    {
        Initialize();
        if (previewManager == null) return;

        Log.Info("RefreshRenderTexture");
        renderTexture?.Destroy();
        renderTexture = null;
        if (camera is { } source)
        {
            var size = wantedSize;
            renderTexture = new RenderTexture((int)size.X, (int)size.Y, depth, renderTextureFormat);
            renderTexture.samples = (int)antiAliasingSetting;
            source.enabled = true;
            source.target = renderTexture;
        }

        (rawImage!.enabled, rawImage.texture, rawImage.color) = (true, renderTexture, color);
    }

    protected override void Enabled() => seenSize = this.rect.size;

    // The rectangle has no event of its own for a change of size, so each frame compares it with the last one.
    protected override void LateTick()
    {
        if (this.rect.size == seenSize) return;

        seenSize = this.rect.size;
        RefreshRenderTexture();
    }

    protected override void Destroyed()
    {
        if (camera is { } source) (source.enabled, source.target) = (false, null);
        if (renderTexture == null) return;

        rawImage?.texture = null;
        renderTexture.Destroy();
    }
}
