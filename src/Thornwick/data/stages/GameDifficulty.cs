using ItemSystem;

namespace Thornwick;

/// <summary>Scales the enemies of every stage that has it.</summary>
public sealed class GameDifficulty : Item
{
    /// <summary>The armour at which damage is halved.</summary>
    public uint halfDamageArmor = 500;

    public float enemyHealthMultiplier = 1;
    public float enemyDamageMultiplier = 1;
    public float enemyArmorMultiplier = 1;
    public float enemyResistanceMultiplier = 1;
}
