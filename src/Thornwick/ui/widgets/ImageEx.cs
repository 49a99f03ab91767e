using ZuEngine.UI;

namespace Thornwick;

/// <summary>An image that can be greyed out.</summary>
public sealed class ImageEx : Image
{
    static readonly Uniform grayScaleID = "_GrayScale";
    static readonly Queue<Material> grayScaleMaterialPool = new();
    static Shader? grayScaleShader;

    [Stored] Color m_grayscaleColor = Color.white;
    [Stored] float m_grayscale;
    Material? grayscaleMaterial;

    /// <summary>The material that the image was last painted with.</summary>
    Material? canvasRendererMaterial;

    static ImageEx() => Engine.stopped += () =>
    {
        grayScaleMaterialPool.Clear();
        grayScaleShader = null;
    };

    /// <summary>0 is full colour and 1 fully grey.</summary>
    public float grayscale
    {
        get => m_grayscale;
        set
        {
            if (value == m_grayscale) return;
            m_grayscale = value;
        }
    }

    /// <summary>What the image's colour turns into as it greys.</summary>
    public Color grayscaleColor
    {
        get => m_grayscaleColor;
        set => m_grayscaleColor = value;
    }

    /// <summary>
    /// Every time it is asked for, the amount is written to the grey-out material and to the material that the image
    /// last painted with, where that one reads it.
    /// </summary>
    public override Material? shownMaterial
    {
        get
        {
            float amount = Maths.Clamp01(grayscale);
            if (grayscale > 0)
            {
                grayscaleMaterial ??= BorrowMaterial();
                grayscaleMaterial?.Set(grayScaleID, amount);
            }
            else ReturnMaterial();

            if (canvasRendererMaterial != null && canvasRendererMaterial.Has(grayScaleID))
                canvasRendererMaterial.Set(grayScaleID, amount);
            return grayscale > 0 ? grayscaleMaterial : material;
        }
    }

    /// <summary>While greyed out, the image paints in the blend toward the grey colour and then has its own back.</summary>
    protected override void Paint(CanvasPainter painter)
    {
        var own = color;
        if (grayscale > 0) color = Color.Lerp(own, grayscaleColor, Maths.Clamp01(grayscale));

        try
        {
            base.Paint(painter);
        }
        finally
        {
            color = own;
            canvasRendererMaterial = painter.material;
        }
    }

    protected override void Destroyed() => ReturnMaterial();

    static Material? BorrowMaterial()
    {
        if (grayScaleMaterialPool.TryDequeue(out var spare)) return spare;
        if (grayScaleShader == null) grayScaleShader = Shader.Find("UI/GrayScale");
        return grayScaleShader == null ? null : new(grayScaleShader);
    }

    void ReturnMaterial()
    {
        if (grayscaleMaterial != null) grayScaleMaterialPool.Enqueue(grayscaleMaterial);
        grayscaleMaterial = null;
    }
}
