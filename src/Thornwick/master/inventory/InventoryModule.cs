/*
 * Encodes the requests about items, rewards, upgrades, the market and draws, and decodes the
 * inventory pushes. Most requests take one of two shapes: Fetch yields a success flag with a
 * record, and Attempt yields a result code, sometimes with a record as well. GetDailyReward builds
 * on Send instead, because it treats a refusal in its own way. Pushes reach the handlers that
 * OnClientStarted registers, and each handler reads its body and raises one event.
 * TwkNetworking.Inventory subscribes to these events and checks the sign-in before it makes a
 * request.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>Speaks the part of the protocol about possessions. It keeps nothing: the facade holds the cache.</summary>
public sealed class InventoryModule : ClientModule
{
    public event Action<TwkInventoryCurrencyData>? onCurrencyDataUpdate;
    /// <summary>
    /// Carries the complete list of owned items. The facade replaces its cached list with it, so an
    /// item missing here is gone from the cache too.
    /// </summary>
    public event Action<List<TwkInventoryItemData>>? onInventoryItemUpdate;
    /// <summary>
    /// Also a complete list: the facade rebuilds its consumable counts from it alone.
    /// </summary>
    public event Action<List<TwkInventoryComsuableData>>? onInventoryConsumableDataUpdate;
    /// <summary>
    /// Carries a single item, which the facade merges into its cached list by id.
    /// </summary>
    public event Action<TwkInventoryItemData>? onInventoryItemDataUpdate;

    /// <summary>
    /// The request has no body, hence the null.
    /// </summary>
    public bool GetInventoryData(Action<bool, TwkInventoryData>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetInventoryData, null, callback);

    public bool GetAdsRewardRecord(string adsRewardIdentifier, Action<bool, AdsRewardRecord>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetAdsRewardRecord,
            new GetAdsRewardRecordRequest { adsRewardIdentifier = adsRewardIdentifier }.Serialize,
            callback);

    public bool GetDailyRewardRecord(Action<bool, DailyRewardRecord>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetDailyRewardRecord, null, callback);

    /// <summary>
    /// The body is just the item's id, so it is written directly instead of through a request type.
    /// The id is that of the owned item, not of its entry in the design data.
    /// </summary>
    public bool GetCharacterUpgradeState(
        uint characterInventoryItemID, Action<GetCharacterUpgradeStateResult, CharacterUpgradeState?>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.GetCharacterUpgradeState,
            buffer => buffer.WriteVarUInt32(characterInventoryItemID),
            GetCharacterUpgradeStateResult.Timeout,
            callback);

    public bool UpgradeCharacter(
        uint characterInventoryItemID, uint nodeUID, Action<UpgradeResult, CharacterUpgradeState?>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.UpgradeCharacter,
            new UpgradeCharacterRequest
            {
                characterInventoryItemID = characterInventoryItemID,
                nodeUID = nodeUID,
            }.Serialize,
            UpgradeResult.Timeout,
            callback);

    /// <summary>
    /// The answer brings a result code and no item. The facade does not touch its cache on it, but
    /// waits for a push with the changed item.
    /// </summary>
    public bool UpgradeInventoyItem(
        uint inventoryItemID, InventoryItemUpgradeType upgradeType, Action<UpgradeResult>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.UpgradeInventoryItem,
            new UpgradeInventoryItemRequest
            {
                inventoryItemID = inventoryItemID,
                upgradeType = upgradeType,
            }.Serialize,
            UpgradeResult.Timeout,
            callback);

    public bool SellInventoyItem(uint inventoryItemID, Action<SellResult>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.SellInventoryItem,
            new SellInventoryItemRequest { inventoryItemID = inventoryItemID }.Serialize,
            SellResult.Timeout,
            callback);

    /// <summary>
    /// The count is sent as given; it is not compared with the held stacks here or in the facade,
    /// so the SellResult tells whether the sale went through.
    /// </summary>
    public bool SellConsumable(uint consumableItemID, uint count, Action<SellResult>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.SellConsumable,
            new SellConsumableRequest { consumableItemID = consumableItemID, count = count }.Serialize,
            SellResult.Timeout,
            callback);

    public bool PurchaseMarketItem(uint marketItemID, Action<PurchaseResult>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.PuchaseMarketItem,
            new PurchaseMarketItemRequest { marketItemID = marketItemID }.Serialize,
            PurchaseResult.Timeout,
            callback);

    public bool GetLuckyDrawInfo(uint prizePoolID, Action<bool, LuckyDrawInfo>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetLuckyDrawInfo, buffer => buffer.WriteVarUInt32(prizePoolID), callback);

    public bool GetDailyLuckyDrawInfo(uint prizePoolID, Action<bool, DailyLuckyDrawInfo>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetDailyLuckyDrawInfo,
            buffer => buffer.WriteVarUInt32(prizePoolID),
            callback);

    /// <summary>
    /// Hands back the prizes as the server names them, by box id and index. The facade turns them
    /// into items with LuckyDrawPrizes, for which it needs the pool and the items owned before the
    /// draw.
    /// </summary>
    public bool LuckyDraw(
        uint prizePoolID, LuckyDrawType luckDrawType, Action<LuckyDrawResult, LuckyDrawPrizeResult>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.LuckyDraw,
            new LuckyDrawRequest { prizePoolID = prizePoolID, luckyDrawType = luckDrawType }.Serialize,
            LuckyDrawResult.Timeout,
            callback);

    /// <summary>A refused claim also brings the player's current record.</summary>
    public bool GetDailyReward(Action<GetDailyRewardResult, DailyRewardRecord>? callback) =>
        this.Send(TwkMasterServerMsgType.GetDailyReward, null, callback == null ? ModuleRequests.Unheard : response =>
        {
            // This code is not yet final: a Success whose record does not read reaches the caller
            // as Timeout, and the facade then keeps the record it already has.
            var result = response.Code(GetDailyRewardResult.Timeout);
            // Read for every result and not just for Success, because a refusal has a record too.
            // It has to come before the check of succeeded below.
            var record = response.Read(NetBufferExtension.ReadNetSerializable<DailyRewardRecord>);
            // A success whose record does not read is no success, as for every other request.
            if (result == GetDailyRewardResult.Success && !response.succeeded) result = GetDailyRewardResult.Timeout;
            // Cannot be null here, because a null callback was swapped for ModuleRequests.Unheard
            // when the request was made.
            callback(result, record);
        });

    /// <summary>
    /// Ties each push type to its handler. The handlers ignore their msgType argument, so the
    /// pairing made here alone decides how a body is read.
    /// </summary>
    protected override void OnClientStarted(Client client)
    {
        client.RegisterHandler(TwkClientMsgType.OnCurrencyDataUpdate, HandleOnCurrencyDataUpdate);
        client.RegisterHandler(TwkClientMsgType.OnInventoryItemUpdate, HandleOnInventoryItemUpdate);
        client.RegisterHandler(TwkClientMsgType.OnInventoryConsumableDataUpdate, HandleOnInventoryConsumableDataUpdate);
        client.RegisterHandler(TwkClientMsgType.OnInventoryItemDataUpdate, HandleOnInventoryItemDataUpdate);
    }

    // Each body is read whole before anyone is told, also when nobody listens.
    void HandleOnCurrencyDataUpdate(uint msgType, IncomingMessage message)
    {
        // A read that throws ends the handler before the event is raised, so subscribers never see
        // a half-read balance.
        var currencyData = message.ReadNetSerializable<TwkInventoryCurrencyData>();
        onCurrencyDataUpdate?.Invoke(currencyData);
    }

    void HandleOnInventoryItemUpdate(uint msgType, IncomingMessage message)
    {
        var items = message.ReadNetSerializableList<TwkInventoryItemData>();
        onInventoryItemUpdate?.Invoke(items);
    }

    void HandleOnInventoryConsumableDataUpdate(uint msgType, IncomingMessage message)
    {
        var consumables = message.ReadNetSerializableList<TwkInventoryComsuableData>();
        onInventoryConsumableDataUpdate?.Invoke(consumables);
    }

    void HandleOnInventoryItemDataUpdate(uint msgType, IncomingMessage message)
    {
        // One item and not a list, unlike the push handled by HandleOnInventoryItemUpdate;
        // swapping the two registrations would misread both bodies.
        var item = message.ReadNetSerializable<TwkInventoryItemData>();
        onInventoryItemDataUpdate?.Invoke(item);
    }
}
