/*
 * Chooses a link's sprite from the ownership of its two ends, testing the parent first, so an
 * unowned parent gives the plain sprite even when the node is owned.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The line from a node to one of its parents.</summary>
public sealed class CharacterUpgradeNodeLinkUI : Behaviour
{
    public Image linkImage = null!;
    public Sprite upgradedToUpgradedSprite = null!;
    public Sprite upgradedToNotUpgradedSprite = null!;
    public Sprite notUpgradedToNotUpgradedSprite = null!;

    public void Setup(bool isUpgraded, bool isParentUpgraded) =>
        linkImage.sprite = !isParentUpgraded ? notUpgradedToNotUpgradedSprite
            : isUpgraded ? upgradedToUpgradedSprite
            : upgradedToNotUpgradedSprite;
}
