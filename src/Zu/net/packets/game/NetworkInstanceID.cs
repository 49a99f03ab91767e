namespace ZuGameUtility;

/// <summary>Names a network object in its room. An object placed in a scene is also named by its channel.</summary>
public record struct NetworkInstanceID(uint objectID, uint staticChannelID = NetworkInstanceID.NoChannel)
{
    public const uint NoChannel = uint.MaxValue;

    public static readonly NetworkInstanceID Empty = new(0);

    public uint objectID = objectID;
    public uint staticChannelID = staticChannelID;

    public readonly bool isStaticSceneObject => staticChannelID != NoChannel;

    public readonly bool IsValid() => objectID != 0;

    public override readonly string ToString() =>
        isStaticSceneObject ? $"#{objectID} ({staticChannelID})" : $"#{objectID}";
}
