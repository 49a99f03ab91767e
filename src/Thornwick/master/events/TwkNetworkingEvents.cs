using Thornwick.Data;
using ZuClient;
using ZuMasterServerUtility;

namespace Thornwick;

/// <summary>
/// Passes news from the master server on to listeners, in the order they registered. Main thread only.
/// </summary>
public static class TwkNetworkingEvents
{
    static readonly TwkListeners<ITwkNetworkConnectionEventListener> connectionEventListeners = new();
    static readonly TwkListeners<ITwkNetworkAuthEventListener> authEventListeners = new();
    static readonly TwkListeners<ITwkNetworkFriendsEventListener> friendsEventListeners = new();
    static readonly TwkListeners<ITwkNetworkInventoryEventListener> inventoryEventListeners = new();
    static readonly TwkListeners<ITwkNetworkProgressionEventListener> progressionEventListeners = new();
    static readonly TwkListeners<ITwkNetworkPlayerEventListener> playerEventListeners = new();

    public static void RegisterEventListener(ITwkNetworkEventListener eventListener)
    {
        connectionEventListeners.Add(eventListener);
        authEventListeners.Add(eventListener);
        friendsEventListeners.Add(eventListener);
        inventoryEventListeners.Add(eventListener);
        progressionEventListeners.Add(eventListener);
        playerEventListeners.Add(eventListener);
    }

    public static void UnregisterEventListener(ITwkNetworkEventListener eventListener)
    {
        connectionEventListeners.Remove(eventListener);
        authEventListeners.Remove(eventListener);
        friendsEventListeners.Remove(eventListener);
        inventoryEventListeners.Remove(eventListener);
        progressionEventListeners.Remove(eventListener);
        playerEventListeners.Remove(eventListener);
    }

    public static void InvokeOnConnectedEvent() => connectionEventListeners.Tell(listener => listener.OnConnected());

    public static void InvokeOnDisconnectedEvent(string reason) =>
        connectionEventListeners.Tell(listener => listener.OnDisconnected(reason));

    public static void InvokeOnConnectionStatusChangedEvent(ConnectionStatus connectionStatus) =>
        connectionEventListeners.Tell(listener => listener.OnConnectionStatusChanged(connectionStatus));

    public static void InvokeOnLoggedInEvent(uint userID, string nickname) =>
        authEventListeners.Tell(listener => listener.OnLoggedIn(userID, nickname));

    public static void InvokeOnLoggedOutEvent() => authEventListeners.Tell(listener => listener.OnLoggedOut());

    public static void InvokeOnRefreshPendingFriendInvitationInfos(
        List<FriendInvitationInfo> pendingFriendInvitations) =>
        friendsEventListeners.Tell(
            listener => listener.OnRefreshPendingFriendInvitationInfos(pendingFriendInvitations));

    public static void InvokeOnRefreshFriendInvitationInfos(List<FriendInvitationInfo> friendInvitations) =>
        friendsEventListeners.Tell(listener => listener.OnRefreshFriendInvitationInfos(friendInvitations));

    public static void InvokeOnRefreshFriendInfos(List<FriendInfo> onlineFriends, List<FriendInfo> offlineFriends) =>
        friendsEventListeners.Tell(listener => listener.OnRefreshFriendInfos(onlineFriends, offlineFriends));

    public static void InvokeOnInventoryDataUpdateEvent(TwkInventoryData inventoryData) =>
        inventoryEventListeners.Tell(listener => listener.OnInventoryDataUpdate(inventoryData));

    public static void InvokeOnCurrencyDataUpdateEvent(TwkInventoryCurrencyData currencyData) =>
        inventoryEventListeners.Tell(listener => listener.OnCurrencyDataUpdate(currencyData));

    public static void InvokeOnInventoryItemUpdateEvent(IReadOnlyList<TwkInventoryItemData> inventoryItemDatas) =>
        inventoryEventListeners.Tell(listener => listener.OnInventoryItemUpdate(inventoryItemDatas));

    public static void InvokeOnInventoryItemDataUpdateEvent(TwkInventoryItemData inventoryItemData) =>
        inventoryEventListeners.Tell(listener => listener.OnInventoryItemDataUpdate(inventoryItemData));

    public static void InvokeOnInventoryConsumableDataUpdateEvent(
        IReadOnlyList<TwkInventoryComsuableData> inventoryConsumableDatas) =>
        inventoryEventListeners.Tell(listener => listener.OnInventoryConsumableDataUpdate(inventoryConsumableDatas));

    public static void InvokeOnProgressionKeywordsUpdateEvent(
        IReadOnlyList<int> addedProgressionKeywordHashCodes, IReadOnlyList<int> removedProgressionKeywordHashCodes) =>
        progressionEventListeners.Tell(listener => listener.OnProgressionKeywordsUpdate(
            addedProgressionKeywordHashCodes, removedProgressionKeywordHashCodes));

    public static void InvokeOnPlayerLevelDataUpdate(PlayerLevelData playerLevelData) =>
        playerEventListeners.Tell(listener => listener.OnPlayerLevelDataUpdate(playerLevelData));
}
