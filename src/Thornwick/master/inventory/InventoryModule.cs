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
    public event Action<List<TwkInventoryItemData>>? onInventoryItemUpdate;
    public event Action<List<TwkInventoryComsuableData>>? onInventoryConsumableDataUpdate;
    public event Action<TwkInventoryItemData>? onInventoryItemDataUpdate;

    public bool GetInventoryData(Action<bool, TwkInventoryData>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetInventoryData, null, callback);

    public bool GetAdsRewardRecord(string adsRewardIdentifier, Action<bool, AdsRewardRecord>? callback) =>
        this.Fetch(
            TwkMasterServerMsgType.GetAdsRewardRecord,
            new GetAdsRewardRecordRequest { adsRewardIdentifier = adsRewardIdentifier }.Serialize,
            callback);

    public bool GetDailyRewardRecord(Action<bool, DailyRewardRecord>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetDailyRewardRecord, null, callback);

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

    public bool LuckyDraw(
        uint prizePoolID, LuckyDrawType luckDrawType, Action<LuckyDrawResult, LuckyDrawPrizeResult>? callback) =>
        this.Attempt(
            TwkMasterServerMsgType.LuckyDraw,
            new LuckyDrawRequest { prizePoolID = prizePoolID, luckyDrawType = luckDrawType }.Serialize,
            LuckyDrawResult.Timeout,
            callback);

    /// <summary>A refused claim also brings the player's current record.</summary>
    public bool GetDailyReward(Action<GetDailyRewardResult, DailyRewardRecord>? callback) =>
        this.Send(TwkMasterServerMsgType.GetDailyReward, null, response =>
        {
            var result = response.Code(GetDailyRewardResult.Timeout);
            callback?.Invoke(result, response.Read(NetBufferExtension.ReadNetSerializable<DailyRewardRecord>));
        });

    protected override void OnClientStarted(Client client)
    {
        client.RegisterHandler(TwkClientMsgType.OnCurrencyDataUpdate, HandleOnCurrencyDataUpdate);
        client.RegisterHandler(TwkClientMsgType.OnInventoryItemUpdate, HandleOnInventoryItemUpdate);
        client.RegisterHandler(TwkClientMsgType.OnInventoryConsumableDataUpdate, HandleOnInventoryConsumableDataUpdate);
        client.RegisterHandler(TwkClientMsgType.OnInventoryItemDataUpdate, HandleOnInventoryItemDataUpdate);
    }

    void HandleOnCurrencyDataUpdate(uint msgType, IncomingMessage message) =>
        onCurrencyDataUpdate?.Invoke(message.ReadNetSerializable<TwkInventoryCurrencyData>());

    void HandleOnInventoryItemUpdate(uint msgType, IncomingMessage message) =>
        onInventoryItemUpdate?.Invoke(message.ReadNetSerializableList<TwkInventoryItemData>());

    void HandleOnInventoryConsumableDataUpdate(uint msgType, IncomingMessage message) =>
        onInventoryConsumableDataUpdate?.Invoke(message.ReadNetSerializableList<TwkInventoryComsuableData>());

    void HandleOnInventoryItemDataUpdate(uint msgType, IncomingMessage message) =>
        onInventoryItemDataUpdate?.Invoke(message.ReadNetSerializable<TwkInventoryItemData>());
}
