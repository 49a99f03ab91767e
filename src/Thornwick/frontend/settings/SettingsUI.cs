/*
 * Shows one settings page at a time and logs the player out. Enabling the screen opens the front
 * page, whichever page was open before.
 */
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>The settings screen: four pages, and the way back to the title.</summary>
public sealed class SettingsUI : Behaviour
{
    public Entity? frontPage, optionPage, reportPage, accountBindingPage;

    public void OpenFrontPage() => OpenPage(frontPage);

    public void OpenOptionPage() => OpenPage(optionPage);

    public void OpenReportPage() => OpenPage(reportPage);

    public void OpenAccountBindingPage() => OpenPage(accountBindingPage);

    public void BackToTitle()
    {
        // Without a login there is no logout to wait for, so the disconnect scene is loaded
        // directly, provided the handler exists.
        if (!TwkNetworking.Auth.isLoggedIn)
        {
            if (TwkMainMenuDisconnectHandler.instance != null)
                SceneLoadingManager.LoadScene(TwkMainMenuDisconnectHandler.instance.disconnectScene.scenePath);
            return;
        }

        // The disconnect handler changes the scene when it hears of the logout.
        var waiting = WaitingTicket.Take("Logout");
        waiting.KeepIf(TwkNetworking.Auth.Logout((_, _) =>
        {
            waiting.Release();
            // Runs whatever the logout answered, and forgets the sign-in method for this server
            // only.
            SigninPrefs.ResetSigninMethod(SigninPrefs.GetServerIdentifier());
            Authentication.SignOut();
        }));
    }

    protected override void Enabled() => OpenFrontPage();

    void OpenPage(Entity? page)
    {
        // Opening an unassigned page hides the other pages.
        foreach (var each in (ReadOnlySpan<Entity?>)[frontPage, optionPage, reportPage, accountBindingPage])
            Show(each, each == page);
    }
}
