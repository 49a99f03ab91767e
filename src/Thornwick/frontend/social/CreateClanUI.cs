/*
 * Runs the create page in two modes, founding and editing, which share the detail and icon views.
 * ToggleEditClan sets the mode, swaps the buttons that belong to it and moves the clan panel to
 * the matching page. ShowEditClanIcon works within either mode and trades the details for the icon
 * view and back.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The page on which a clan is founded or edited.</summary>
public sealed class CreateClanUI : Utilities.Singleton<CreateClanUI>
{
    public Entity editClanDetailParent = null!, editClanIconParent = null!, createCostParent = null!;
    public Button editClanIconButton = null!, editIconOkButton = null!, editIconCancelButton = null!;
    public Button createClanButton = null!, joinClanPageButton = null!;
    public Button cancelEditButton = null!, confirmEditButton = null!;

    public bool isEditing { get; private set; }

    public void ShowEditClanIcon(bool isShow) =>
        (editClanIconParent.isActive, editClanDetailParent.isActive) = (isShow, !isShow);

    public void ToggleEditClan(bool isEditing)
    {
        this.isEditing = isEditing;
        confirmEditButton.entity.isActive = cancelEditButton.entity.isActive = isEditing;
        createClanButton.entity.isActive = createCostParent.isActive = !isEditing;
        // Editing borrows the create page, and ending it leads to the menu page. Without a clan
        // panel the buttons still switch, but no page changes.
        ClanUI.instance?.ChangePage(isEditing ? ClanUI.Page.Create : ClanUI.Page.Menu);
    }

    protected override void Created()
    {
        base.Created();
        editClanIconButton.onClick.Add(() => ShowEditClanIcon(true));
        editIconOkButton.onClick.Add(() => ShowEditClanIcon(false));
        editIconCancelButton.onClick.Add(() => ShowEditClanIcon(false));
        cancelEditButton.onClick.Add(() => ToggleEditClan(false));
        confirmEditButton.onClick.Add(() => ToggleEditClan(false));
        ClanUI.Leads(joinClanPageButton, ClanUI.Page.Join);
        ClanUI.Leads(createClanButton, ClanUI.Page.Menu);
    }
}
