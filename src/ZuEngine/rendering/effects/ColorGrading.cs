namespace ZuEngine;

/// <summary>Adjusts the tones of a camera's picture.</summary>
public sealed class ColorGrading : StockImageStep
{
    static readonly Material material = new("Hidden/Grading");

    /// <summary>In stops: each doubles the brightness.</summary>
    public float exposure;

    public float contrast = 1, saturation = 1;

    public override bool changesPicture => (exposure, contrast, saturation) != (0, 1, 1);

    protected override Material Prepare() =>
        material.Set("_Grade", new Vector4(MathF.Pow(2, exposure), contrast, saturation, 0));
}
