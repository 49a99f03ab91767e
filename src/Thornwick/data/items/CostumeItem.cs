using AssetBundles;
using Thornwick.Data;

namespace Thornwick;

/// <summary>A look for one slot of the body. It changes no attribute.</summary>
public abstract class CostumeItem : EquippableItem
{
    public CurrencyAmount duplicateCurrencyCompensation;
    public List<ConsumableItemAmount> duplicateConsumableCompensation = [];

    /// <summary>The models that are put on the character.</summary>
    public BundleTemplateReferenceProxy[] costumeObjects = [];

    /// <summary>The name of the slot.</summary>
    public abstract string GetCostumeType();

    public override bool AllowDuplicate() => false;

    public override void GetDuplicateCompensation(
        out CurrencyAmount currencyAmount, out List<ConsumableItemAmount> consumableItemAmount) =>
        (currencyAmount, consumableItemAmount) = (duplicateCurrencyCompensation, duplicateConsumableCompensation);

    public override GameItemData CreateGameItemData() => new CostumeItemData(itemName, id, sellPrice.ToData())
    {
        costumeType = GetCostumeType(),
        duplicateCurrencyCompensation = duplicateCurrencyCompensation,
        duplicateConsumableCompensation = [.. duplicateConsumableCompensation.ToData()],
    };
}
