using ZuNet;

namespace ZuUtility;

public delegate void OnSerializeObject(NetBuffer buffer, object value);

public delegate object OnDeserializeObject(NetBuffer buffer);

/// <summary>How the values of one exact type travel behind their one-byte tag.</summary>
public sealed record ObjectTypeData(
    byte typeID,
    Type type,
    OnSerializeObject onSerializeObjectHandler,
    OnDeserializeObject onDeserializeObjectHandler);
