namespace Thornwick;

/// <summary>The title screen's information link and the legal texts.</summary>
public sealed class InfoSettings
{
    public string discordUrl = "";
    public string privacyPolicy = "";
    public string termsOfUse = "";
    public string credits = "";
}
