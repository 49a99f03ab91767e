namespace Thornwick.UI;

/// <summary>Marks a character's model for the menus, and tells its costume manager whom it dresses.</summary>
public sealed class CharacterPreview : Behaviour
{
    CostumeManager? costumeManager;

    public CharacterItem? character { get; private set; }

    public void Setup(CharacterItem character) => this.character = character;

    public void EquipCostumes(List<CostumeItem> costumes) => costumeManager?.EquipCostumes(costumes, loadAsync: false);

    public void UnequipCostumes() => costumeManager?.UnequipCostumes();

    protected override void Created() => costumeManager = FindInChildren<CostumeManager>();
}
