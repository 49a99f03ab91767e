namespace Thornwick.UI;

/// <summary>A tutorial that, on the equipment screen, waits for the editor with nothing open above it.</summary>
public sealed class CharacterEditTutorialLogic : GeneralTutorialLogic
{
    static bool isEditorIdle =>
        EquipmentMenuUI.instance.OrNull()?.currentPage == EquipmentMenuUI.EquipmentMenuPage.CharacterEditor
        && InventoryUI.instance.OrNull()?.entity.isActive != true
        && SkillItemGrid.instance == null;

    public override bool CanStartFirstTutorialStep() =>
        base.CanStartFirstTutorialStep() && (requiredMainMenuPanelType != MainMenuPanelType.Equipment || isEditorIdle);
}
