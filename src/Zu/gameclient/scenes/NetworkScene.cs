using ZuGameUtility;

namespace ZuGameClient;

/// <summary>
/// Holds a scene's static network objects, which are live only while the local player is in their channel.
/// </summary>
public sealed class NetworkScene : Behaviour
{
    static readonly List<NetworkScene> networkScenes = new(8);

    /// <summary>The latest holder of each scene; a holder that is destroyed forgets only a mapping that is its own.</summary>
    static readonly Dictionary<Scene, NetworkScene> networkSceneDictionary = new(8);

    /// <summary>The content build has filled the two arrays.</summary>
    public bool initialized;
    public NetworkObject[] staticObjects = [];

    /// <summary>Whether each of <see cref="staticObjects"/> takes part in the network at all.</summary>
    public bool[] staticObjectActives = [];

    /// <summary>The scene this registered under, kept so that it can unregister after its entity has moved.</summary>
    Scene? home;

    public static NetworkScene? GetNetworkScene(Scene scene) => networkSceneDictionary.GetValueOrDefault(scene);

    public static void ActivateStaticSceneObjectsInternal(
        GameChannel channel, ICollection<NetworkInstanceID> destroyedStaticSceneObjects)
    {
        using var scenes = ScratchList<NetworkScene>.CopyOf(networkScenes);
        foreach (var scene in scenes) scene.Activate(channel, destroyedStaticSceneObjects);
    }

    public static void DeactivateStaticSceneObjectsInternal(GameChannel channel)
    {
        using var scenes = ScratchList<NetworkScene>.CopyOf(networkScenes);
        foreach (var scene in scenes)
        {
            foreach (var each in scene.staticObjects)
            {
                if (each == null || !each.isRegistered || each.channelID != channel.id) continue;

                each.UnregisterInternal();
                each.entity.isActive = false;
            }
        }
    }

    /// <summary>Gives the channel to those of the scene's static objects that have none yet.</summary>
    public static void SetupStaticSceneObjectsChannelInternal(Scene scene, uint channelID)
    {
        foreach (var each in GetNetworkScene(scene)?.staticObjects ?? [])
        {
            if (each is { isRegistered: false, m_staticChannelID: NetworkObject.NoStaticChannel })
                each.m_staticChannelID = channelID;
        }
    }

    protected override void Created()
    {
        networkScenes.Add(this);
        home = entity.scene;
        if (home != null) networkSceneDictionary[home] = this;
    }

    protected override void Destroyed()
    {
        networkScenes.Remove(this);
        if (home != null && networkSceneDictionary.GetValueOrDefault(home) == this) networkSceneDictionary.Remove(home);
    }

    void Activate(GameChannel channel, ICollection<NetworkInstanceID> destroyed)
    {
        for (int i = 0; i < staticObjects.Length; i++)
        {
            var each = staticObjects[i];
            if (!staticObjectActives[i] || each == null || each.isRegistered) continue;

            var id = new NetworkInstanceID(each.m_staticObjectID, each.m_staticChannelID);
            if (id.staticChannelID != channel.id || !id.IsValid() || destroyed.Contains(id)) continue;

            each.SetNetIdInternal(id);
            each.SetChannelIdInternal(channel.id);
            each.SetOwnerIdInternal(0);
            if (each.RegisterInternal(null)) channel.Admit(each);
        }
    }
}
