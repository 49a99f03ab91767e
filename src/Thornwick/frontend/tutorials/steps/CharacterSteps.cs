using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits for a click on the first owned character.</summary>
public sealed class SelectFirstCharacterStep : ClickRuntimeButtonStep
{
    public override Button? GetTargetButton() =>
        CharacterSelectorUI.instance.OrNull()?.GetElementInfos().FirstOrDefault().component?.button;
}

/// <summary>Waits for a click on the first node of the upgrade graph, if the player can buy it.</summary>
public sealed class SelectFirstCharacterUpgradeNodeStep : ClickRuntimeButtonStep
{
    public override Button? GetTargetButton() =>
        UpgradeCharacterUI.instance.OrNull()?.manager.nodeUIs.FirstOrDefault() is { node: { } node } view
        && view.GetUpgradeState() == CharacterUpgradeNodeUI.UpgradeState.CanBeUpgraded
        && TwkNetworking.Inventory.IsAffordable(node.currencyCost, node.consumableItemCost, null)
            ? view.nodeButton
            : null;
}
