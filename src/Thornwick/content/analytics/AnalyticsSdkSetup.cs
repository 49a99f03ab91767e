namespace Thornwick;

/// <summary>The application's analytics keys. Desktops use the Android one.</summary>
public sealed class AnalyticsSdkSetup
{
    public string androidApiKey = "";
    public string iosApiKey = "";
}
