/*
 * Switches the pages of the clan panel by turning their entities on and off in ChangePage. Buttons
 * here and on the create and join pages are wired to it through Leads, which finds the panel by
 * the static instance that Created sets. Opening the panel starts again from the main page.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The clan panel. Its pages only lead to one another; none talks to a server.</summary>
public sealed class ClanUI : MainMenuPanel
{
    public Entity mainPage = null!, createPage = null!, joinPage = null!, menuPage = null!;
    public Entity storePage = null!, memberRequestPage = null!, effectPage = null!;
    public Button createClanButton = null!, joinClanButton = null!, backButton = null!;

    public enum Page
    {
        Main,
        Create,
        Join,
        Menu,
        Store,
        MemberRequest,
        Effect,
    }

    public static ClanUI? instance { get => field.OrNull(); private set; }

    public void ChangePage(Page page)
    {
        mainPage.isActive = page == Page.Main;
        createPage.isActive = page == Page.Create;
        joinPage.isActive = page == Page.Join;
        // Page.Effect leaves two entities active, the menu page and the effect page; the other
        // values activate a single one.
        menuPage.isActive = page is Page.Menu or Page.Effect;
        storePage.isActive = page == Page.Store;
        memberRequestPage.isActive = page == Page.MemberRequest;
        effectPage.isActive = page == Page.Effect;
    }

    public override void Open(MainMenuPanelType lastPanel)
    {
        ChangePage(Page.Main);
        base.Open(lastPanel);
    }

    /// <summary>
    /// The instance is looked up at the click, not at the wiring, so another page may call this
    /// before the clan panel is created. A click without a panel does nothing.
    /// </summary>
    internal static void Leads(Button button, Page page) => button.onClick.Add(() => instance?.ChangePage(page));

    /// <summary>Either answer only closes the question.</summary>
    internal static void Asks(Button button, string text) => button.onClick.Add(() =>
        Dialog<SellItemPopup>.instance?.Show(text, null, null, includeNoButton: true));

    protected override void Created()
    {
        instance = this;
        Leads(createClanButton, Page.Create);
        Leads(joinClanButton, Page.Join);
    }
}
