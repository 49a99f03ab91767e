namespace Thornwick.UI;

/// <summary>The pages of the upgrade screen.</summary>
public enum UpgradePage
{
    Home = 0,
    UpgradeCard = 1,
    UpgradeEquipment = 2,
}
