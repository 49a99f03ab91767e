namespace Thornwick;

/// <summary>How the application is known to the sign-in service.</summary>
public sealed class GoogleSigninSettings
{
    public string webClientID = "";
}
