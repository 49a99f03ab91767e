namespace Thornwick.Authoring;

/// <summary>What missions count. The first two are counted by the game itself, under these very names.</summary>
public static class Deeds
{
    public const string DealDamage = "DealDamage";
    public const string WatchVideo = "WATCH_REWARDED_VIDEO";
    public const string KillEnemy = "KillEnemy";
    public const string KillBoss = "KillBoss";
    public const string ClearStage = "ClearStage";
    public const string UpgradeItem = "UpgradeItem";
    public const string UpgradeHero = "UpgradeHero";

    public static string Clear(string stageKey) => $"Clear {stageKey}";
}

/// <summary>The progression keywords that a player can hold.</summary>
public static class Keywords
{
    public const string TutorialDone = "TutorialDone";
    public const string MenuTutorialDone = "MenuTutorialDone";

    public static string Cleared(string stageKey) => $"Cleared {stageKey}";
}
