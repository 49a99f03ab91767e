namespace ZuGameClient;

/// <summary>What a dynamic network object is made from.</summary>
public readonly record struct Instantiation(
    uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] data, uint ownerID = 0);
