namespace Thornwick;

/// <summary>A step that makes its item stronger by a share of its base strength.</summary>
public abstract class EnhancingUpgradeSetup : UpgradeSetup
{
    public float enhancement;

    /// <summary>The factor after that many steps. Levels beyond the last step add nothing.</summary>
    internal static float FactorAt(uint level, ReadOnlySpan<EnhancingUpgradeSetup> steps)
    {
        float factor = 1;
        for (int i = 0; i < level && i < steps.Length; i++) factor += steps[i].enhancement;
        return factor;
    }
}
