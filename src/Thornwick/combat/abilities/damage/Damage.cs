/*
 * Holds the four parts of a hit's damage, scales them together and carries them over the network.
 * Serialize and Deserialize must keep the same order, since only position tells the four floats
 * apart.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>What one hit deals, before the receiver's armour and resistances.</summary>
public record struct Damage(float baseDamage, float waterDamage, float fireDamage, float lightningDamage)
    : INetSerializable
{
    public float baseDamage = baseDamage;
    public float waterDamage = waterDamage;
    public float fireDamage = fireDamage;
    public float lightningDamage = lightningDamage;

    public static Damage Zero => default;

    /// <summary>
    /// Scales each part alike: (10, 0, 4, 0) times 1.5 is (15, 0, 6, 0).
    /// </summary>
    public static Damage operator *(Damage damage, float scale) => new(
        damage.baseDamage * scale, damage.waterDamage * scale, damage.fireDamage * scale,
        damage.lightningDamage * scale);

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(baseDamage);
        buffer.Write(waterDamage);
        buffer.Write(fireDamage);
        buffer.Write(lightningDamage);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so the reads follow the order of the writes.
    /// </summary>
    public void Deserialize(NetBuffer buffer) => this = new(
        buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle());
}
