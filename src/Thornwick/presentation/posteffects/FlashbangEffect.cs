namespace MobileGraphics;

/// <summary>A flash that over-exposes the colour grading beside it.</summary>
public sealed class FlashbangEffect : FlashbangEffectBase
{
    protected override float currentBlindExplosure
    {
        get => grading.OrNull()?.exposure ?? 0;
        set => grading.OrNull()?.exposure = value;
    }

    /// <summary>Looked for once: an effect on an object without colour grading stays without it.</summary>
    ColorGrading? grading
    {
        get
        {
            if (!searched) (field, searched) = (Find<ColorGrading>(), true);
            return field;
        }
    }

    bool searched;
}
