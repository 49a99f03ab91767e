namespace Thornwick.UI;

/// <summary>What a new account is tied to.</summary>
public enum RegistrationType
{
    Guest,
    Google,
    GameCenter,
    Facebook,
    Apple,
}
