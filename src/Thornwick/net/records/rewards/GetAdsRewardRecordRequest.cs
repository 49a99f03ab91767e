using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Asks how often one kind of video was rewarded.</summary>
public struct GetAdsRewardRecordRequest : INetSerializable
{
    public string adsRewardIdentifier;

    public readonly void Serialize(NetBuffer buffer) => buffer.Write(adsRewardIdentifier);

    public void Deserialize(NetBuffer buffer) => adsRewardIdentifier = buffer.ReadString();
}
