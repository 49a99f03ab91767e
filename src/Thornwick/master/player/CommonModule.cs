using Thornwick.Utils;
using ZuClient;

namespace Thornwick;

/// <summary>The server's time zone and its notifications.</summary>
public sealed class CommonModule : ClientModule
{
    public event Action<string>? onReceiveServerNotification;

    public bool GetServerLocalTimeOffset(Action<bool, TimeSpan>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetServerLocalTimeOffset,
            null,
            buffer => new TimeSpan(buffer.ReadInt64()),
            callback);

    protected override void OnClientStarted(Client client) => client.RegisterHandler(
        TwkClientMsgType.OnReceiveServerNotification,
        (_, message) =>
        {
            // Read even when nobody listens, so that a malformed push is reported all the same.
            string text = message.ReadString();
            onReceiveServerNotification?.Invoke(text);
        });
}
