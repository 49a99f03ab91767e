namespace Thornwick;

/// <summary>A step that makes its item stronger by a share of its base strength.</summary>
public abstract class EnhancingUpgradeSetup : UpgradeSetup
{
    public float enhancement;

    /// <summary>
    /// The factor after that many steps. Levels beyond the last step add nothing. The gains are summed before the 1 is
    /// added, so that gains of 0.1 and 0.2 make 1.3 itself rather than the float just above it.
    /// </summary>
    internal static float FactorAt(uint level, ReadOnlySpan<EnhancingUpgradeSetup> steps)
    {
        float gained = 0;
        for (int i = 0; i < level && i < steps.Length; i++) gained += steps[i].enhancement;
        return 1 + gained;
    }
}
