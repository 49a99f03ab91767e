using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>The look and the texts of the nodes that raise one attribute.</summary>
public sealed class CharacterUpgradeNodeUISetting
{
    public CharacterAttributeType characterAttributeType;
    public Color upgradedNodeColor = Color.white, notUpgradedNodeColor = Color.white;
    public Sprite? upgradedNodeSprite, notUpgradedNodeSprite;

    /// <summary>A term, or a text to show as it stands.</summary>
    public string nodeText = "";

    /// <summary>"%value%" and "%percentage_value%" stand for the node's bonus.</summary>
    public string nodeDescriptionText = "";
}
