/*
 * Numbers the requests that go to the master server, each as a fixed distance from one shared
 * base. The numbers run from 255 for the first request to 292 for the last, so moving the base
 * moves them all together. Both ends of the connection must agree on them, which makes an existing
 * number part of the wire format: a new request needs an unused distance.
 */
namespace Thornwick.Utils;

/// <summary>The game's requests to the master server. The gaps in the numbers are part of the protocol.</summary>
public static class TwkMasterServerMsgType
{
    /// <summary>
    /// Must stay above the other fields: static initializers run in textual order, so a field
    /// placed before this one would add its distance to 0 instead of 255.
    /// </summary>
    public static readonly uint Offset = 255;

    public static readonly uint GetNextResetDay = Offset + 0;
    public static readonly uint GetDailyRewardRecord = Offset + 1;
    public static readonly uint GetDailyReward = Offset + 2;
    public static readonly uint PuchaseMarketItem = Offset + 3;
    public static readonly uint LuckyDraw = Offset + 4;
    public static readonly uint CheckIfLuckyDrawAvailable = Offset + 5;
    public static readonly uint GetDailyLuckyDrawInfo = Offset + 6;
    public static readonly uint GetCharacterEquipmentData = Offset + 7;
    public static readonly uint GetCharacterEquipmentDatas = Offset + 8;
    public static readonly uint SetCharacterEquipmentData = Offset + 9;
    public static readonly uint GetInventoryData = Offset + 10;
    public static readonly uint SellInventoryItem = Offset + 11;
    public static readonly uint SellConsumable = Offset + 12;
    public static readonly uint GetGameStageCompleteRecords = Offset + 13;
    public static readonly uint GetProgressionKeywordHashCodes = Offset + 14;
    public static readonly uint CompleteGameStage = Offset + 15;
    public static readonly uint ProgressGameMission = Offset + 16;
    public static readonly uint GetAvailableGameMissionsAndStates = Offset + 17;
    public static readonly uint GetGameMissionReward = Offset + 18;
    public static readonly uint GetAllGameMissionRewards = Offset + 19;
    public static readonly uint GetServerLocalTimeOffset = Offset + 20;
    public static readonly uint UpgradeInventoryItem = Offset + 21;
    public static readonly uint UpgradeCharacter = Offset + 22;
    public static readonly uint GetCharacterUpgradeState = Offset + 23;
    public static readonly uint GetExtraGameReward = Offset + 24;
    /// <summary>
    /// Distances 25 and 26 are skipped, so this is 255 + 27 = 282 although the request above is
    /// 279. Closing the gap would renumber this request and those after it.
    /// </summary>
    public static readonly uint GetAdsRewardRecord = Offset + 27;
    public static readonly uint CompleteGameStageChallenge = Offset + 28;
    public static readonly uint GetGameChapterProgressions = Offset + 29;
    public static readonly uint GetGameStageProgressions = Offset + 30;
    public static readonly uint GetLuckyDrawInfo = Offset + 31;
    public static readonly uint GetPlayerLevelData = Offset + 32;
    public static readonly uint GetGameStagesProgressions = Offset + 33;
    public static readonly uint CreateDungeonGameData = Offset + 34;
    public static readonly uint CompleteGameTutorial = Offset + 35;
    public static readonly uint CompleteStorytellingStage = Offset + 36;
    public static readonly uint GiveFeedback = Offset + 37;
}
