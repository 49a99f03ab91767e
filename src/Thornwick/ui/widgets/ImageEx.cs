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

    /// <summary>
    /// The amount also goes to the material that the image would otherwise paint with, where that material reads it.
    /// </summary>
    public override Material? shownMaterial
    {
        get
        {
            var shown = grayscale > 0 ? grayscaleMaterial ??= BorrowMaterial() : material;
            if (shown != null && shown.Has(grayScaleID)) shown.Set(grayScaleID, Maths.Clamp01(grayscale));
            return shown;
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
