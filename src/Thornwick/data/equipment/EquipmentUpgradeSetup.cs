namespace Thornwick;

/// <summary>The cost and the gain of a piece of equipment's next level.</summary>
public sealed class EquipmentUpgradeSetup : EnhancingUpgradeSetup
{
    public EquipmentUpgradeSetup() => enhancement = 0.05f;
}

public sealed class EquipmentUpgradeSetups
{
    public EquipmentUpgradeSetup[] upgradeSetups = [];
}
