using ZuNet;

namespace ZuUtility;

public static partial class NetBufferExtension
{
    const byte LastSystemTypeID = 32;

    static readonly Lock syncLock = new();
    static readonly Dictionary<Type, ObjectTypeData> objectTypeDataByTypeDictionary = [];
    static readonly Dictionary<byte, ObjectTypeData> objectTypeDataByTypeIDDictionary = [];

    // A lone double has no identifier: doubles travel only in arrays.
    static NetBufferExtension()
    {
        AddBuiltIn(0, from => from.ReadBool(), (to, value) => to.Write(value));
        AddBuiltIn(1, from => from.ReadByte(), (to, value) => to.Write(value));
        AddBuiltIn(2, from => from.ReadSByte(), (to, value) => to.Write(value));
        AddBuiltIn(3, from => from.ReadChar(), (to, value) => to.Write(value));
        AddBuiltIn(4, from => from.ReadSingle(), (to, value) => to.Write(value));
        AddBuiltIn(5, from => from.ReadVarInt32(), (to, value) => to.WriteVarInt32(value));
        AddBuiltIn(6, from => from.ReadVarUInt32(), (to, value) => to.WriteVarUInt32(value));
        AddBuiltIn(7, from => from.ReadVarInt64(), (to, value) => to.WriteVarInt64(value));
        AddBuiltIn(8, from => from.ReadVarUInt64(), (to, value) => to.WriteVarUInt64(value));
        AddBuiltIn(9, from => from.ReadInt16(), (to, value) => to.Write(value));
        AddBuiltIn(10, from => from.ReadUInt16(), (to, value) => to.Write(value));
        AddBuiltIn(11, from => from.ReadString(), (to, value) => to.Write(value));
        AddBuiltIn(12, ReadBools, Write);
        AddBuiltIn(13, ReadBytes, WriteBytes);
        AddBuiltIn(14, ReadSBytes, WriteSBytes);
        AddBuiltIn(15, ReadChars, Write);
        AddBuiltIn(16, ReadDoubles, Write);
        AddBuiltIn(17, ReadSingles, Write);
        AddBuiltIn(18, ReadInt32s, Write);
        AddBuiltIn(19, ReadUInt32s, Write);
        AddBuiltIn(20, ReadInt64s, Write);
        AddBuiltIn(21, ReadUInt64s, Write);
        AddBuiltIn(22, ReadInt16s, Write);
        AddBuiltIn(23, ReadUInt16s, Write);
        AddBuiltIn(24, ReadStrings, Write);
    }

    public static void RegisterObjectTypeSerialization(
        byte typeID, Type type, OnSerializeObject onSerialize, OnDeserializeObject onDeserialize) =>
        RegisterObjectTypeSerialization(typeID, type, onSerialize, onDeserialize, isSystem: false);

    public static byte GetTypeID(Type type) => GetObjectTypeData(type).typeID;

    public static ObjectTypeData GetObjectTypeData(Type type)
    {
        lock (syncLock)
        {
            return objectTypeDataByTypeDictionary.GetValueOrDefault(type)
                ?? throw new ArgumentException("Type Not Registered For " + type.FullName);
        }
    }

    public static ObjectTypeData GetObjectTypeData(byte typeID)
    {
        lock (syncLock)
        {
            return objectTypeDataByTypeIDDictionary.GetValueOrDefault(typeID)
                ?? throw new InvalidDataException("Type ID Not Registered For " + typeID);
        }
    }

    static void AddBuiltIn<T>(byte typeID, Func<NetBuffer, T> read, Action<NetBuffer, T> write) where T : notnull =>
        RegisterSystemObjectTypeSerialization(
            typeID, typeof(T), (buffer, value) => write(buffer, (T)value), buffer => read(buffer));

    static void RegisterSystemObjectTypeSerialization(
        byte typeID, Type type, OnSerializeObject onSerialize, OnDeserializeObject onDeserialize) =>
        RegisterObjectTypeSerialization(typeID, type, onSerialize, onDeserialize, isSystem: true);

    static void RegisterObjectTypeSerialization(
        byte typeID, Type type, OnSerializeObject onSerialize, OnDeserializeObject onDeserialize, bool isSystem)
    {
        if (!isSystem && typeID <= LastSystemTypeID)
            throw new ArgumentException("Custom Type ID Must Be Larger Than 32");

        lock (syncLock)
        {
            if (objectTypeDataByTypeIDDictionary.TryGetValue(typeID, out var previous))
                objectTypeDataByTypeDictionary.Remove(previous.type);

            objectTypeDataByTypeDictionary[type] = objectTypeDataByTypeIDDictionary[typeID] =
                new ObjectTypeData(typeID, type, onSerialize, onDeserialize);
        }
    }
}
