namespace ZuGameClient;

/// <summary>Lets a component choose the static ids of its scene's network objects when content is built.</summary>
public interface ICustomStaticObjectIDProvider
{
    uint GetStaticObjectID(NetworkObject networkObject, uint defaultID);

    uint GetStaticChannelID(NetworkObject networkObject, uint defaultID);
}
