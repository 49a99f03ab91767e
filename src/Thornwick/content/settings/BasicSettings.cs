using AssetBundles;

namespace Thornwick;

/// <summary>The client's own configuration, which is downloaded rather than built in.</summary>
[Document("Settings", "settings/basicsettings", "BasicSettings", "Assets/Settings")]
public sealed class BasicSettings : Document<BasicSettings>
{
    public CommonSettings commonSettings = new();
    public InfoSettings infoSettings = new();
    public FirstCharacterSettings firstCharacterSettings = new();
    public TutorialSettings tutorialSettings = new();
    public StorytellingSettings storytellingSettings = new();
    public AndroidSettings androidSettings = new();
    public IosSettings iosSettings = new();
    public GoogleSigninSettings googleSigninSettings = new();
    public RewardedAdsSettings rewardedAdsSettings = new();
    public NetConfig masterServerNetConfig = new();
    public NetConfig gameServerNetConfig = new();
}

/// <summary>The versions that the client announces to the two kinds of server.</summary>
public sealed class CommonSettings
{
    public string masterServerVersion = "";
    public string gameProtocolVersion = "";
}

public sealed class AndroidSettings;

public sealed class IosSettings
{
    public string adsAppID = "";
}
