using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The window that a tap on a deck card opens.</summary>
public sealed class CardDetailsPopup : Behaviour
{
    public Button upgradeButton = null!, closeButton = null!;

    public void ToggleShow(bool isShow) => entity.isActive = isShow;

    /// <summary>Deck cards stand for no item, so there is nothing to go to.</summary>
    public void GotoCardUpgrade() => ToggleShow(false);

    protected override void Created()
    {
        upgradeButton.onClick.Add(GotoCardUpgrade);
        closeButton.onClick.Add(() => ToggleShow(false));
    }
}
