using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// The answer to a request. A payload that cannot be read makes it an error, so callers always hear back.
/// </summary>
sealed class Response(ResponseStatus status, NetBuffer? message)
{
    public ResponseStatus status { get; private set; } = status;

    public bool succeeded => status == ResponseStatus.Success;

    /// <summary>Reads on, whatever the status; the default when there is nothing to read.</summary>
    public T? Read<T>(Func<NetBuffer, T> read)
    {
        if (message == null) return default;

        try
        {
            return read(message);
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentOutOfRangeException)
        {
            // The server's fault, like any record that does not parse: one line, and the caller hears of an error.
            Log.Warning($"Unreadable response: {exception.Message}");
            status = ResponseStatus.Error;
            message = null;
            return default;
        }
    }

    /// <summary>The payload of a success, else the default.</summary>
    public T? Payload<T>(Func<NetBuffer, T> read) => succeeded ? Read(read) : default;

    public T? Payload<T>() where T : INetSerializable, new() => Payload(NetBufferExtension.ReadNetSerializable<T>);

    /// <summary>
    /// Zero for a success, the server's code for a failure, and the given one when no answer was usable.
    /// </summary>
    public TCode Code<TCode>(TCode timeout) where TCode : struct, Enum
    {
        if (succeeded) return default;

        uint code = Read(buffer => buffer.ReadVarUInt32());
        return code == 0 ? timeout : (TCode)Enum.ToObject(typeof(TCode), code);
    }
}
