/*
 * Player, item, reward and mission requests are bound here to the rules of the signed-in player.
 * Handlers given to Ask return a delegate that writes the answer, or null, while those given to Do
 * receive a request of the named type. Feedback and the daily reward have handlers of their own:
 * the first counts reports before storing them, and the second answers its own refusals.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuUtility;

namespace Thornwick.Server;

public sealed partial class MasterServer
{
    void ServePlayers()
    {
        // Registered on the peer itself with a handler that takes no session, as logins are, so it
        // needs no sign-in. The offset is in ticks of 100 ns, 72,000,000,000 for two hours ahead
        // of UTC, and is read anew for each request.
        peer.OnRequest(TwkMasterServerMsgType.GetServerLocalTimeOffset,
            request => request.Succeed(buffer => buffer.Write(time.GetLocalNow().Offset.Ticks)));
        Ask(TwkMasterServerMsgType.GetPlayerLevelData, (rules, _) => buffer => buffer.Write(rules.state.level));
        // The inventory is gathered only when this inner lambda writes the answer, unlike the
        // handlers below that return a result's Serialize.
        Ask(TwkMasterServerMsgType.GetInventoryData, (rules, _) => buffer => buffer.Write(rules.Inventory()));
        Ask(TwkMasterServerMsgType.GetProgressionKeywordHashCodes,
            (rules, _) => buffer => buffer.Write(Session.Hashes(rules.state.keywords)));
        Serve(TwkMasterServerMsgType.GiveFeedback, GiveFeedback);
    }

    void ServeItems()
    {
        Do<PurchaseMarketItemRequest>(TwkMasterServerMsgType.PuchaseMarketItem,
            (rules, order) => rules.Purchase(order), PurchaseResult.Inavlid);
        Do<SellInventoryItemRequest>(TwkMasterServerMsgType.SellInventoryItem,
            (rules, sale) => rules.Sell(sale), SellResult.Invalid);
        Do<SellConsumableRequest>(TwkMasterServerMsgType.SellConsumable,
            (rules, sale) => rules.Sell(sale), SellResult.Invalid);
        Do<UpgradeInventoryItemRequest>(TwkMasterServerMsgType.UpgradeInventoryItem,
            (rules, upgrade) => rules.Upgrade(upgrade), UpgradeResult.Invalid);
        // Upgrade runs while the delegate is being made, since Serialize is bound to its result,
        // so a refusal is thrown before any of the answer is written.
        Ask(TwkMasterServerMsgType.UpgradeCharacter,
            (rules, body) => rules.Upgrade(body.ReadNetSerializable<UpgradeCharacterRequest>()).Serialize,
            UpgradeResult.Invalid);
        Ask(TwkMasterServerMsgType.GetCharacterUpgradeState,
            (rules, body) => rules.UpgradesOf(body.ReadVarUInt32()).Serialize, GetCharacterUpgradeStateResult.Invalid);
        Ask(TwkMasterServerMsgType.GetCharacterEquipmentData,
            (rules, body) => rules.LoadoutOf(body.ReadVarUInt32()).Serialize);
        Ask(TwkMasterServerMsgType.GetCharacterEquipmentDatas, (rules, _) => buffer => buffer.Write(rules.Loadouts()));
        Do<CharacterEquipmentData>(TwkMasterServerMsgType.SetCharacterEquipmentData,
            (rules, loadout) => rules.SetLoadout(loadout));
    }

    void ServeRewards()
    {
        Ask(TwkMasterServerMsgType.GetDailyRewardRecord, (rules, _) => rules.state.dailyReward.Serialize);
        // The code given for an invalid request is followed by an empty record, to match the
        // layout of the refusals that ClaimDailyReward sends.
        OnRequest(TwkMasterServerMsgType.GetDailyReward, ClaimDailyReward,
            Code(GetDailyRewardResult.InvalidRequest) + new DailyRewardRecord().Serialize);
        Ask(TwkMasterServerMsgType.LuckyDraw,
            (rules, body) => rules.Draw(body.ReadNetSerializable<LuckyDrawRequest>()).Serialize,
            LuckyDrawResult.Invalid);
        Ask(TwkMasterServerMsgType.GetLuckyDrawInfo, (rules, body) => rules.DrawInfo(body.ReadVarUInt32()).Serialize);
        Ask(TwkMasterServerMsgType.GetDailyLuckyDrawInfo,
            (rules, body) => rules.DailyDrawInfo(body.ReadVarUInt32()).Serialize);
        Ask(TwkMasterServerMsgType.GetAdsRewardRecord, (rules, body) => rules.VideoRecord(body.ReadString()).Serialize);
    }

    void ServeMissions()
    {
        Do<GameMissionProgressions>(
            TwkMasterServerMsgType.ProgressGameMission, (rules, report) => rules.Report(report.progressions));
        Ask(TwkMasterServerMsgType.GetAvailableGameMissionsAndStates,
            (rules, _) => buffer => buffer.Write(rules.Missions()));
        // The list's own Contains serves as the filter, so an empty list selects no mission; the
        // request below passes a filter that accepts all.
        Ask(TwkMasterServerMsgType.GetGameMissionReward,
            (rules, body) => rules.ClaimMissions(body.ReadUInt32List().Contains).Serialize);
        Ask(TwkMasterServerMsgType.GetAllGameMissionRewards, (rules, _) => rules.ClaimMissions(_ => true).Serialize);
        Ask(TwkMasterServerMsgType.CompleteGameTutorial, (rules, body) =>
        {
            rules.CompleteTutorial(body.ReadVarUInt32());
            return null;
        });
    }

    /// <summary>A report is refused whole when it is too long, or when the player or address has sent many lately.</summary>
    void GiveFeedback(Session session, Request request)
    {
        var report = request.Read<FeedbackRequest>();
        Refusal.Unless(report.email.Length <= LongestText && report.title.Length <= limits.longestFeedbackTitle
            && report.content.Length <= limits.longestFeedbackContent);

        // Both kinds of key share one set of counts, and the prefixes keep them apart.
        string account = $"account {session.userID}";
        string address = $"address {AddressOf(session.connection)}";
        // Both counts are checked before either is raised, so a refused report uses up neither.
        // With the default of 10 per account, the tenth report finds a count of 9 and passes, and
        // the next is refused while all ten are still counted.
        Refusal.Unless(feedback.Count(account) < limits.feedbackPerAccountPerHour
            && feedback.Count(address) < limits.feedbackPerAddressPerHour);
        feedback.Add(account);
        feedback.Add(address);
        store.AddFeedback(session.userID, report);
        request.Succeed();
    }

    /// <summary>The one request whose refusal carries a record as well as its code.</summary>
    void ClaimDailyReward(Session session, Request request)
    {
        try
        {
            request.Succeed(Apply(session, rules => rules.ClaimDailyReward()));
        }
        catch (Refusal refusal)
        {
            // Caught here because the usual refusal would carry the code alone. Joined delegates
            // run in order, so the code is written first and then the player's record as it
            // stands. Other exceptions pass through to the caller.
            request.Fail(Code(refusal.code) + session.state.dailyReward.Serialize);
        }
    }
}
