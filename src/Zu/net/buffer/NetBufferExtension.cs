using System.Runtime.CompilerServices;
using ZuNet;

namespace ZuUtility;

/// <summary>Records, arrays, dictionaries and tagged values on top of the buffer's primitives.</summary>
public static partial class NetBufferExtension
{
    public static void Write<T>(this NetBuffer buffer, T record) where T : INetSerializable => record.Serialize(buffer);

    public static T ReadNetSerializable<T>(this NetBuffer buffer) where T : INetSerializable, new()
    {
        var record = new T();
        record.Deserialize(buffer);
        return record;
    }

    /// <summary>Reads a byte that names one of the enumeration's values, as a state or a kind; any other does not read.</summary>
    public static T ReadEnumByte<T>(this NetBuffer buffer) where T : struct, Enum
    {
        if (Unsafe.SizeOf<T>() != 1) throw new ArgumentException($"{typeof(T).Name} is not a byte", nameof(T));

        byte read = buffer.ReadByte();
        var value = Unsafe.As<byte, T>(ref read);
        return Enum.IsDefined(value) ? value : throw new InvalidDataException($"No {typeof(T).Name} is {read}");
    }

    /// <summary>The default stands in for an empty string and for one that cannot be read.</summary>
    public static string ReadString(this NetBuffer buffer, string defaultValue)
    {
        try
        {
            return buffer.ReadString() is { Length: > 0 } value ? value : defaultValue;
        }
        catch (InvalidDataException)
        {
            return defaultValue;
        }
    }

    /// <summary>A count, then the elements. Null travels as the empty list.</summary>
    public static void WriteList<T>(this NetBuffer buffer, IReadOnlyList<T>? list, Action<NetBuffer, T> write)
    {
        buffer.WriteCount(list?.Count ?? 0);
        for (int i = 0; i < list?.Count; i++) write(buffer, list[i]);
    }

    public static List<T> ReadList<T>(this NetBuffer buffer, Func<NetBuffer, T> read)
    {
        int count = buffer.ReadCount();
        var list = new List<T>(count);
        for (int i = 0; i < count; i++) list.Add(read(buffer));
        return list;
    }

    public static void WriteRecords<T>(this NetBuffer buffer, IReadOnlyList<T>? records) where T : INetSerializable =>
        buffer.WriteList(records, Write);

    public static List<T> ReadRecords<T>(this NetBuffer buffer) where T : INetSerializable, new() =>
        buffer.ReadList(ReadNetSerializable<T>);

    public static void Write(this NetBuffer buffer, Dictionary<string, string> dictionary) =>
        buffer.Write((IDictionary<string, string>)dictionary);

    public static void Write(this NetBuffer buffer, IDictionary<string, string> dictionary)
    {
        buffer.WriteCount(dictionary.Count);
        foreach (var (key, value) in dictionary)
        {
            buffer.Write(key);
            buffer.Write(value);
        }
    }

    public static void Write(this NetBuffer buffer, Dictionary<string, object> dictionary) =>
        buffer.Write((IDictionary<string, object>)dictionary);

    public static void Write(this NetBuffer buffer, IDictionary<string, object> dictionary)
    {
        buffer.WriteCount(dictionary.Count);
        foreach (var (key, value) in dictionary)
        {
            var entry = GetObjectTypeData(value.GetType());
            buffer.Write(entry.typeID);
            buffer.Write(key);
            entry.onSerializeObjectHandler(buffer, value);
        }
    }

    public static Dictionary<string, object> ReadStringObjectDictionary(this NetBuffer buffer)
    {
        var dictionary = new Dictionary<string, object>();
        for (int left = buffer.ReadCount(16); left > 0; left--)
        {
            byte typeID = buffer.ReadByte();
            dictionary[buffer.ReadString()] = buffer.ReadObject(typeID);
        }

        return dictionary;
    }

    public static void Write(this NetBuffer buffer, object[] objArray) => buffer.WriteArray(objArray, WriteTagged);

    public static object[] ReadObjectArray(this NetBuffer buffer) => buffer.ReadArray(8, ReadTagged);

    /// <summary>The value's type identifier, then the value.</summary>
    public static void WriteTagged(this NetBuffer buffer, object value)
    {
        var entry = GetObjectTypeData(value.GetType());
        buffer.Write(entry.typeID);
        entry.onSerializeObjectHandler(buffer, value);
    }

    public static object ReadTagged(this NetBuffer buffer) => buffer.ReadObject(buffer.ReadByte());

    /// <summary>The value without its type identifier.</summary>
    public static void WriteObject(this NetBuffer buffer, object value) =>
        GetObjectTypeData(value.GetType()).onSerializeObjectHandler(buffer, value);

    public static object ReadObject(this NetBuffer buffer, byte typeID) =>
        GetObjectTypeData(typeID).onDeserializeObjectHandler(buffer);

    public static object ReadObject(this NetBuffer buffer, Type type) =>
        GetObjectTypeData(type).onDeserializeObjectHandler(buffer);
}
