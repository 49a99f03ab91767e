/*
 * Runs as the last step of scene preparation, recording the scene's network objects in one
 * register component and then numbering them in the order in which the scene search finds them.
 */
using ZuGameClient;

namespace Thornwick.Authoring;

/// <summary>
/// Gives a scene's network objects the identities that every peer will know them by, and switches them off until their
/// channel has been joined.
/// </summary>
static class NetworkNumbering
{
    const uint MainChannel = 0;

    public static void Number(Scene scene)
    {
        var objects = scene.FindAll<NetworkObject>(includeInactive: true);
        if (objects.Count == 0) return;

        var register =
            scene.FindAll<NetworkScene>().FirstOrDefault() ?? new Entity("Network Scene").Add<NetworkScene>();
        // The active flags must be taken before the loop below, which switches every one of these
        // entities off. Both lists share one order, so index i describes the same object in each.
        register.staticObjects = [.. objects];
        register.staticObjectActives = [.. objects.Select(each => each.entity.isActive)];
        register.initialized = true;

        var sceneProvider = scene.FindAll<ICustomStaticObjectIDProvider>(includeInactive: true).FirstOrDefault();
        uint number = 0;
        foreach (var each in objects)
        {
            uint channel = each.m_staticChannelID == NetworkObject.NoStaticChannel
                ? MainChannel
                : each.m_staticChannelID;
            var provider = each.FindInParents<ICustomStaticObjectIDProvider>() ?? sceneProvider;
            // Counts every object, even one whose provider picks another ID, so a third object
            // without a provider gets 3.
            number++;
            each.m_staticObjectID = provider?.GetStaticObjectID(each, number) ?? number;
            each.m_staticChannelID = provider?.GetStaticChannelID(each, channel) ?? channel;
            each.entity.isActive = false;
        }
    }
}
