using ZuNet;

namespace ZuSynchronization;

/// <summary>
/// A component whose state the <see cref="SynchronizationBinder"/> beside it sends, with no playback.
/// </summary>
public interface ISynchronization
{
    void Serialization(NetBuffer buffer);

    void Deserialization(NetBuffer buffer);
}
