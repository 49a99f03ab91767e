using AssetBundles;

namespace Thornwick;

/// <summary>A loadout for authors to try things with. It is in no bundle, and the game never loads it.</summary>
[Document("Testing", "", "Testing", "Assets/Temp/Testing")]
public sealed class TesterSetupDocument : Document<TesterSetupDocument>
{
    public CustomCharacterData character;
    public CustomSkillData skill1, skill2, skill3;
    public CustomWeaponData weapon;
    public CustomHeadData head;
    public CustomBodyData body;
    public CustomRingData ring1, ring2;
}
