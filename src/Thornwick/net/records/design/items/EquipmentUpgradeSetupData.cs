namespace Thornwick.Data;

/// <summary>The cost of one level of equipment.</summary>
public class EquipmentUpgradeSetupData : UpgradeSetupData;
