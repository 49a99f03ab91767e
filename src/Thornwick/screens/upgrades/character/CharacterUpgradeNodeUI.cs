/*
 * Draws a node from the look set for its first attribute's type and from the player's state, and
 * passes clicks to the graph manager. The manager calls Setup on each node widget that it spawns.
 * Setup keeps the graph and the state, and GetUpgradeState works from them at each call, so it
 * must not be called before Setup.
 */
using Thornwick.Data;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One node of an upgrade tree, drawn after its first bonus and after whether it is owned.</summary>
public sealed class CharacterUpgradeNodeUI : Behaviour
{
    public Color notUpgradedColor = Color.white, lockedColor = Color.grey;
    public Image nodeImage = null!;
    public Text nodeText = null!, nodeDescriptionText = null!;
    public Button nodeButton = null!;
    public Entity? lockObject;

    CharacterUpgradeGraph graph = null!;
    CharacterUpgradeState state = null!;

    public enum UpgradeState
    {
        Locked = 0,
        CanBeUpgraded = 1,
        Upgraded = 2,
    }

    public CharacterUpgradeNode node { get; private set; } = null!;

    /// <summary>
    /// Ownership is tested first, so an owned node counts as Upgraded whatever CanUpgrade says
    /// about it.
    /// </summary>
    public UpgradeState GetUpgradeState() => state.IsUpgraded(node.uniqueIdentifier) ? UpgradeState.Upgraded
        : graph.CanUpgrade(state, node.uniqueIdentifier) ? UpgradeState.CanBeUpgraded
        : UpgradeState.Locked;

    public void Setup(CharacterUpgradeNode node, CharacterUpgradeGraph graph, CharacterUpgradeState state,
        CharacterUpgradeGraphManager manager)
    {
        (this.node, this.graph, this.state) = (node, graph, state);
        // The fields are assigned before the early returns, so node and GetUpgradeState also work
        // for a node without attributes or without a setting.
        if (node.characterUpgradeAttributes is not [var (type, value), ..]) return;
        if (CharacterUpgradeGraphUIDocument.instance.GetSetting(type) is not { } setting)
        {
            Log.Error($"Setting for {type} is missing!");
            return;
        }

        var standing = GetUpgradeState();
        bool isOwned = standing == UpgradeState.Upgraded, isLocked = standing == UpgradeState.Locked;
        var tint = isOwned ? Color.white : isLocked ? lockedColor : notUpgradedColor;
        nodeImage.sprite = isOwned ? setting.upgradedNodeSprite : setting.notUpgradedNodeSprite;
        nodeImage.color = tint * (isOwned ? setting.upgradedNodeColor : setting.notUpgradedNodeColor);
        nodeButton.face?.color = tint;

        nodeText.text = setting.nodeText;
        // The order of the replacements doesn't matter: in "%percentage_value%" an underscore
        // precedes "value%", so the first search can't match inside it.
        nodeDescriptionText.text = setting.nodeDescriptionText
            .Replace("%value%", DescriptionHelper.ToDisplayString(value), StringComparison.Ordinal)
            .Replace(
                "%percentage_value%", DescriptionHelper.ToPercentageDisplayString(value), StringComparison.Ordinal);
        nodeButton.SetAction(() => manager.OnNodeSelected(this));
        // Owned nodes stay clickable, so they can still be selected and their cost read; only
        // locked ones refuse the click.
        nodeButton.interactable = !isLocked;
        lockObject.OrNull()?.isActive = isLocked;
    }
}
