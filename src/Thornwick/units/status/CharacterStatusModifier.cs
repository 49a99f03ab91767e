using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>One timed status effect on one character.</summary>
public record struct CharacterStatusModifier : INetSerializable
{
    /// <summary>Not part of the wire form: the event's code names it.</summary>
    public CharacterStatusModifierIdentifierItem identifier;

    /// <summary>Deals the damage over time.</summary>
    public IUnit? caster;

    /// <summary>In this peer's real time; on the wire, in the server's.</summary>
    public float endTime;

    public float speedMultiplier, baseDamageMultiplier, armorMultiplier;

    /// <summary>Per second.</summary>
    public Damage damageOverTime;

    public readonly bool HasSpeedMultiplier() => !Maths.AlmostEqual(speedMultiplier, 1);

    public readonly bool HasBaseDamageMultiplier() => !Maths.AlmostEqual(baseDamageMultiplier, 1);

    public readonly bool HasArmorMultiplier() => !Maths.AlmostEqual(armorMultiplier, 1);

    public readonly bool HasDamageOverTime() =>
        damageOverTime is not { baseDamage: 0, waterDamage: 0, fireDamage: 0, lightningDamage: 0 };

    /// <summary>
    /// Merges a later effect of the same kind: the stronger multipliers, the later end, the newer damage.
    /// </summary>
    public readonly CharacterStatusModifier Combine(CharacterStatusModifier other) => this with
    {
        endTime = MathF.Max(endTime, other.endTime),
        speedMultiplier = Stronger(speedMultiplier, other.speedMultiplier),
        baseDamageMultiplier = Stronger(baseDamageMultiplier, other.baseDamageMultiplier),
        armorMultiplier = Stronger(armorMultiplier, other.armorMultiplier),
        damageOverTime = other.damageOverTime,
    };

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(HasSpeedMultiplier());
        buffer.Write(HasBaseDamageMultiplier());
        buffer.Write(HasArmorMultiplier());
        buffer.Write(HasDamageOverTime());
        buffer.WritePadBits();
        if (HasSpeedMultiplier()) buffer.Write(speedMultiplier);
        if (HasBaseDamageMultiplier()) buffer.Write(baseDamageMultiplier);
        if (HasArmorMultiplier()) buffer.Write(armorMultiplier);
        if (HasDamageOverTime()) buffer.Write(damageOverTime);
        buffer.Write(endTime);
        buffer.WriteUnitID(caster);
    }

    public void Deserialize(NetBuffer buffer)
    {
        bool hasSpeed = buffer.ReadBool(), hasBaseDamage = buffer.ReadBool();
        bool hasArmor = buffer.ReadBool(), hasDamageOverTime = buffer.ReadBool();
        buffer.ReadPadBits();
        speedMultiplier = hasSpeed ? ReadMultiplier(buffer) : 1;
        baseDamageMultiplier = hasBaseDamage ? ReadMultiplier(buffer) : 1;
        armorMultiplier = hasArmor ? ReadMultiplier(buffer) : 1;
        damageOverTime = hasDamageOverTime ? buffer.ReadNetSerializable<Damage>() : Damage.Zero;
        endTime = buffer.ReadFiniteSingle();
        caster = buffer.ReadUnit<IUnit>();
    }

    /// <summary>A speed, damage or armour multiplier scales a character's numbers, which never turn negative.</summary>
    static float ReadMultiplier(NetBuffer buffer)
    {
        float multiplier = buffer.ReadFiniteSingle();
        return multiplier >= 0 ? multiplier : throw new InvalidDataException($"A multiplier came as {multiplier}");
    }

    static float Stronger(float running, float added) =>
        running > 1 ? MathF.Max(running, added) : MathF.Min(running, added);
}
