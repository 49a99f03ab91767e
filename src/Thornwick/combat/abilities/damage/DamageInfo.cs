/*
 * Carries a hit's position and direction over the network. Both methods must keep the position
 * first, and WriteDirection has to be paired with ReadDirection.
 */
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>Where a hit came from, and which way it travelled.</summary>
public record struct DamageInfo(Vector3 position, Vector3 direction) : INetSerializable
{
    public Vector3 position = position;
    public Vector3 direction = direction;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(position);
        buffer.WriteDirection(direction);
    }

    public void Deserialize(NetBuffer buffer) => this = new(buffer.ReadVector3(), buffer.ReadDirection());
}
