namespace MobileGraphics;

/// <summary>A flash that over-exposes the colour grading beside it.</summary>
public sealed class FlashbangEffect : FlashbangEffectBase
{
    protected override float currentBlindExplosure
    {
        get => grading?.exposure ?? 0;
        set => grading?.exposure = value;
    }

    ColorGrading? grading => field != null ? field : field = Find<ColorGrading>();
}
