using Thornwick.Data;
using ZuGameUtility;
using ZuNet;

namespace Thornwick;

/// <summary>The game's own values in room messages.</summary>
public static class TwkNetBufferExtensions
{
    public static void WriteDirection(this NetBuffer buffer, Vector3 vector) => buffer.Write(vector);

    public static Vector3 ReadDirection(this NetBuffer buffer) => buffer.ReadVector3();

    /// <summary>The largest value cannot travel: it reads back as null.</summary>
    public static void WriteNullableUInt32(this NetBuffer buffer, uint? value) =>
        CharacterEquipmentData.WriteNullableUInt32(buffer, value);

    public static uint? ReadNullableUInt32(this NetBuffer buffer) => CharacterEquipmentData.ReadNullableUInt32(buffer);

    public static void WritePlayerAbilityDef(this NetBuffer buffer, PlayerAbilityDef? definition) =>
        buffer.WriteNullableUInt32(definition == null ? null : definition.id);

    /// <summary>Null also for an id that names no player ability.</summary>
    public static PlayerAbilityDef? ReadPlayerAbilityDef(this NetBuffer buffer) =>
        buffer.ReadNullableUInt32() is { } id ? AbilityDatabase.instance.GetItemByID<PlayerAbilityDef>(id) : null;
}
