/*
 * Fills the pop-up on its first tick by spawning the configured template under content, reset to
 * zero offset and unit scale; if no template is assigned or its asset is null, the pop-up closes
 * itself instead.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The pop-up of the day, whose content comes with the downloaded settings.</summary>
public sealed class DailyPopupUI : Behaviour
{
    public Button backButton = null!;
    public Transform content = null!;

    protected override void Created() => Views.ClosesPopUp(backButton);

    protected override void FirstTick()
    {
        if (UISettingDocument.instance.dailyPopupContent is not { assigned: true, asset: { } template })
        {
            MainMenuManager.instance!.ClosePopUpPanel();
            return;
        }

        var shown = Template.Spawn(template, content).transform;
        (shown.localPosition, shown.localScale) = (Vector3.Zero, Vector3.One);
    }
}
