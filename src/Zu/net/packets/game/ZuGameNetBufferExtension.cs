using ZuNet;
using ZuUtility;

namespace ZuGameUtility;

/// <summary>
/// The game rooms' own value types on the wire. Vectors and rotations are places, directions and turns, so one with a
/// component that is NaN or infinite does not read.
/// </summary>
public static class ZuGameNetBufferExtension
{
    /// <summary>Lets these types travel as tagged values. Calling it again is harmless.</summary>
    public static void RegisterSeraializationHandler()
    {
        Register(33, ReadNetworkInstanceID, Write);
        Register(34, ReadVector2, Write);
        Register(35, ReadVector3, Write);
        Register(36, ReadVector4, Write);
        Register(37, ReadQuaternion, Write);
        Register(38, ReadNetworkInstanceIDs, Write);
        Register(39, ReadVector2s, Write);
        Register(40, ReadVector3s, Write);
        Register(41, ReadVector4s, Write);
        Register(42, ReadQuaternions, Write);
    }

    /// <summary>The channel is shifted by one, so that "none" wraps round to a single zero byte.</summary>
    public static void Write(this NetBuffer buffer, NetworkInstanceID value)
    {
        buffer.WriteVarUInt32(value.objectID);
        buffer.WriteVarUInt32(unchecked(value.staticChannelID + 1));
    }

    public static NetworkInstanceID ReadNetworkInstanceID(this NetBuffer buffer) =>
        new(buffer.ReadVarUInt32(), unchecked(buffer.ReadVarUInt32() - 1));

    public static void Write(this NetBuffer buffer, Vector2 value)
    {
        buffer.Write(value.X);
        buffer.Write(value.Y);
    }

    public static Vector2 ReadVector2(this NetBuffer buffer) =>
        new(buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle());

    public static void Write(this NetBuffer buffer, Vector3 value)
    {
        buffer.Write(value.X);
        buffer.Write(value.Y);
        buffer.Write(value.Z);
    }

    public static Vector3 ReadVector3(this NetBuffer buffer) =>
        new(buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle());

    public static void Write(this NetBuffer buffer, Vector4 value)
    {
        buffer.Write(value.X);
        buffer.Write(value.Y);
        buffer.Write(value.Z);
        buffer.Write(value.W);
    }

    public static Vector4 ReadVector4(this NetBuffer buffer) =>
        new(buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle());

    public static void Write(this NetBuffer buffer, Quaternion value)
    {
        buffer.Write(value.X);
        buffer.Write(value.Y);
        buffer.Write(value.Z);
        buffer.Write(value.W);
    }

    public static Quaternion ReadQuaternion(this NetBuffer buffer) =>
        new(buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle(), buffer.ReadFiniteSingle());

    public static void Write(this NetBuffer buffer, NetworkInstanceID[] values) => buffer.WriteArray(values, Write);

    public static NetworkInstanceID[] ReadNetworkInstanceIDs(this NetBuffer buffer) =>
        buffer.ReadArray(16, ReadNetworkInstanceID);

    public static void Write(this NetBuffer buffer, Vector2[] values) => buffer.WriteArray(values, Write);

    public static Vector2[] ReadVector2s(this NetBuffer buffer) => buffer.ReadArray(64, ReadVector2);

    public static void Write(this NetBuffer buffer, Vector3[] values) => buffer.WriteArray(values, Write);

    public static Vector3[] ReadVector3s(this NetBuffer buffer) => buffer.ReadArray(96, ReadVector3);

    public static void Write(this NetBuffer buffer, Vector4[] values) => buffer.WriteArray(values, Write);

    public static Vector4[] ReadVector4s(this NetBuffer buffer) => buffer.ReadArray(128, ReadVector4);

    public static void Write(this NetBuffer buffer, Quaternion[] values) => buffer.WriteArray(values, Write);

    public static Quaternion[] ReadQuaternions(this NetBuffer buffer) => buffer.ReadArray(128, ReadQuaternion);

    static void Register<T>(byte typeID, Func<NetBuffer, T> read, Action<NetBuffer, T> write) where T : notnull =>
        NetBufferExtension.RegisterObjectTypeSerialization(
            typeID, typeof(T), (buffer, value) => write(buffer, (T)value), buffer => read(buffer));
}
