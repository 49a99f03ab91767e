namespace Thornwick;

/// <summary>The application's keys for the video service. Desktops use the Android one.</summary>
public sealed class RewardedAdsSettings
{
    public string androidAppKey = "";
    public string iosAppKey = "";

    public string GetAppKey() => androidAppKey;
}
