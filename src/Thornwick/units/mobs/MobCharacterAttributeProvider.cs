using ZuGameClient;

namespace Thornwick;

/// <summary>
/// A mob's attributes: the authored set, scaled once for the stage and the party that it is born into.
/// </summary>
public sealed class MobCharacterAttributeProvider : NetworkBehaviour, ICharacterAttributeProvider
{
    [CharacterAttributeItemPicker] public CharacterAttributeItemProxy characterAttributeItem = new();

    CharacterAttribute? characterAttribute;

    public CharacterAttribute? GetCharacterAttribute() => characterAttribute;

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        var stage = (GameManager.instance.OrNull()?.gameRule as DungeonRule)?.gameStage;
        characterAttribute = characterAttributeItem.GetItem()?.characterAttribute.CreateEnemyCharacterAttribute(stage);
    }
}
