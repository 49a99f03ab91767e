namespace ZuGameClient;

// Ending solo play leaves the module as it stands, with its objects in the scene, and the next start makes a new one.
// These take a solo game apart piece by piece instead, for a tool that wants it emptied in place.
public sealed partial class OfflineGamingModule
{
    public void ClearPlayers() => roster.ClearPlayers();

    public void ClearProperties() => roster.SetProperties(null);

    public void ClearCachedGameEvents() => gameEventsCaching.Clear();

    /// <summary>Forgets every dynamic object and every static one destroyed for good; live objects stay.</summary>
    public void ClearOfflineNetworkObjects()
    {
        foreach (var record in offlineNetworkObjects) record.Release();
        offlineNetworkObjects.Clear();
        offlineNetworkObjectByNetID.Clear();
        destroyedStaticSceneObjects.Clear();
    }

    /// <summary>Leaves every dynamic object unowned, live or waiting to come back.</summary>
    public void ReleaseOwnerships()
    {
        foreach (var record in offlineNetworkObjects)
        {
            record.SetOwnerInternal(0);
            NetworkObject.Find(record.netID)?.SetOwnerIdInternal(0);
        }
    }
}
