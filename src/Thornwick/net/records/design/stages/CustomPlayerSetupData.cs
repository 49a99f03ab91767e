namespace Thornwick.Data;

/// <summary>A loadout that a stage imposes in place of the player's own.</summary>
public class CustomPlayerSetupData
{
    public CustomItemData character;
    public CustomItemData skill1;
    public CustomItemData skill2;
    public CustomItemData skill3;
    public CustomItemData weapon;
    public CustomItemData head;
    public CustomItemData body;
    public CustomItemData ring1;
    public CustomItemData ring2;
}
