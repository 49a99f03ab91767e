using ZuEngine.UI;

namespace Thornwick;

/// <summary>An image that can be greyed out.</summary>
public sealed class ImageEx : Image
{
    static readonly Uniform grayScaleID = "_GrayScale";
    static readonly Queue<Material> grayScaleMaterialPool = new();

    [Stored] Color m_grayscaleColor = Color.white;
    [Stored] float m_grayscale;
    Material? grayscaleMaterial;

    static ImageEx() => Engine.stopped += grayScaleMaterialPool.Clear;

    /// <summary>0 is full colour and 1 fully grey.</summary>
    public float grayscale
    {
        get => m_grayscale;
        set
        {
            m_grayscale = value;
            if (value <= 0) ReturnMaterial();
        }
    }

    /// <summary>What the image's colour turns into as it greys.</summary>
    public Color grayscaleColor
    {
        get => m_grayscaleColor;
        set => m_grayscaleColor = value;
    }

    public override Color shownColor => Color.Lerp(color, grayscaleColor, grayscale);

    public override Material? shownMaterial => grayscale > 0
        ? (grayscaleMaterial ??= BorrowMaterial())?.Set(grayScaleID, Maths.Clamp01(grayscale))
        : material;

    static Shader? grayScaleShader => Shader.Find("UI/GrayScale");

    protected override void Destroyed() => ReturnMaterial();

    static Material? BorrowMaterial() =>
        grayScaleMaterialPool.TryDequeue(out var spare) ? spare : grayScaleShader is { } shader ? new(shader) : null;

    void ReturnMaterial()
    {
        if (grayscaleMaterial != null) grayScaleMaterialPool.Enqueue(grayscaleMaterial);
        grayscaleMaterial = null;
    }
}
