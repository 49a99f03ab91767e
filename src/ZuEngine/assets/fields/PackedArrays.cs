/*
 * Converts arrays of plain numbers to raw bytes and back for FieldWriter and FieldReader. Both
 * directions go through BytesOf, which views an array's own memory.
 */
using System.Runtime.InteropServices;

namespace ZuEngine;

/// <summary>
/// Long arrays of numbers are stored as their bytes, which is far quicker to read than a token for each.
/// </summary>
static class PackedArrays
{
    const int ShortestPacked = 8;

    /// <summary>
    /// A type added here must hold no references and have the same marshalled size as in memory,
    /// which bool and char do not.
    /// </summary>
    static readonly Dictionary<Type, int> elementSizes = new[]
    {
        typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(float), typeof(double),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Matrix4x4), typeof(Color),
    }.ToDictionary(type => type, Marshal.SizeOf);

    public static bool Suits(Array array) =>
        array.Length >= ShortestPacked && elementSizes.ContainsKey(array.GetType().GetElementType()!);

    /// <summary>
    /// The span is no copy: writing to it changes the array.
    /// </summary>
    public static Span<byte> BytesOf(Array array) => MemoryMarshal.CreateSpan(
        ref MemoryMarshal.GetArrayDataReference(array), array.Length * elementSizes[array.GetType().GetElementType()!]);

    public static Array Unpack(byte[] bytes, Type elementType)
    {
        // As floats, 32 bytes give 8 items, while 30 bytes are refused.
        if (!elementSizes.TryGetValue(elementType, out int size) || bytes.Length % size != 0)
            throw new InvalidDataException($"A text stands where an array of {elementType.Name} belongs");

        var array = Array.CreateInstance(elementType, bytes.Length / size);
        bytes.CopyTo(BytesOf(array));
        return array;
    }
}
