using ZuClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// The shapes that the master server's requests take. Each returns false when the client is not started, and
/// otherwise calls back exactly once.
/// </summary>
static class ModuleRequests
{
    extension(ClientModule module)
    {
        public bool Send(uint type, Action<NetBuffer>? write, Action<Response> answer)
        {
            if (module.client?.CreateRequest(type) is not { } request) return false;

            // The type alone: a payload may hold a secret.
            Log.Info($"Request: type {type}");
            write?.Invoke(request.netBuffer);
            request.Send((status, message) => answer(new Response(status, message)));
            return true;
        }

        /// <summary>A request whose answer is only yes or no.</summary>
        public bool Submit(uint type, Action<NetBuffer>? write, Action<bool>? callback) =>
            module.Send(type, write, callback == null ? Unheard : response => callback(response.succeeded));

        /// <summary>A request whose success carries a value.</summary>
        public bool Fetch<T>(
            uint type, Action<NetBuffer>? write, Func<NetBuffer, T> read, Action<bool, T?>? callback) =>
            module.Send(type, write, callback == null ? Unheard : response =>
            {
                var value = response.Payload(read);
                callback(response.succeeded, value);
            });

        public bool Fetch<T>(uint type, Action<NetBuffer>? write, Action<bool, T>? callback)
            where T : struct, INetSerializable =>
            module.Fetch(type, write, NetBufferExtension.ReadNetSerializable<T>, callback);

        /// <summary>A request whose failure carries a code.</summary>
        public bool Attempt<TCode>(uint type, Action<NetBuffer>? write, TCode timeout, Action<TCode>? callback)
            where TCode : struct, Enum =>
            module.Send(type, write, callback == null ? Unheard : response => callback(response.Code(timeout)));

        /// <summary>A request whose failure carries a code, and whose success a record.</summary>
        public bool Attempt<TCode, T>(uint type, Action<NetBuffer>? write, TCode timeout, Action<TCode, T?>? callback)
            where TCode : struct, Enum where T : INetSerializable, new() =>
            module.Send(type, write, callback == null ? Unheard : response =>
            {
                var record = response.Payload<T>();
                callback(response.Code(timeout), record);
            });
    }

    /// <summary>An answer that nobody waits for is dropped unread.</summary>
    public static void Unheard(Response response)
    {
    }
}
