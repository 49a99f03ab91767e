namespace Thornwick.UI;

/// <summary>Asks before the deck editor is left unsaved, by whatever road.</summary>
public sealed class DeckPanel : MainMenuPanel
{
    public string yesNoDialogIdentifier = "YesNoDialog";

    MainMenuPanelType lastPanel;
    bool isSafe;

    public override void Open(MainMenuPanelType lastPanel)
    {
        (isSafe, this.lastPanel) = (false, lastPanel);
        base.Open(lastPanel);
    }

    public override void HandleCloseRequest(MainMenuPanelType nextPanel, ClosePanelRequestResponser responser)
    {
        // Without a dialog nobody would answer, and the menu would wait for ever.
        if (isSafe || Dialog.GetDialog(yesNoDialogIdentifier) is not { } dialog)
        {
            responser.Accept();
            return;
        }

        dialog.Show(TwkMessage.Confirm, TwkMessage.ToMessage("Cancel your card edit?"), isYes =>
        {
            if (isYes) responser.Accept();
            else responser.Decline();
        });
    }

    public void Cancel() => Leave(isSaved: false);

    public void SafelyClose() => Leave(isSaved: true);

    void Leave(bool isSaved)
    {
        isSafe = isSaved;
        MainMenuManager.instance!.OpenPanel(lastPanel);
    }
}
