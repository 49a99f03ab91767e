namespace Thornwick.UI;

/// <summary>Lends the Menu panel's place to another screen, for the manager and the button bar alike.</summary>
static class MenuSlot
{
    public static void RedirectTo(MainMenuPanelType screen)
    {
        MainMenuManager.instance!.SetPanelTypeOverride(MainMenuPanelType.Menu, screen);
        if (MainMenuButtons.instance != null)
            MainMenuButtons.instance.SetPanelTypeOverride(MainMenuPanelType.Menu, screen, false);
    }

    public static void Restore()
    {
        MainMenuManager.instance!.ResetPanelTypeOverride(MainMenuPanelType.Menu);
        RestoreButton();
    }

    public static void RestoreButton()
    {
        if (MainMenuButtons.instance != null) MainMenuButtons.instance.ResetPanelTypeOverride(
            MainMenuPanelType.Menu, false);
    }
}
