namespace Thornwick;

/// <summary>How the player last signed in to a server.</summary>
public enum SigninMethod
{
    None = 0,
    Guest = 1,
    Google = 2,
    Facebook = 3,
    GameCenter = 4,
    Apple = 5,
}
