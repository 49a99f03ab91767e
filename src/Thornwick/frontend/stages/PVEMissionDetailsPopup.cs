using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A pop-up of explanations that the scene opens and its button closes.</summary>
public sealed class PVEMissionDetailsPopup : Behaviour
{
    public Button closeButton = null!;

    protected override void Created() => closeButton.onClick.Add(() => entity.isActive = false);
}
