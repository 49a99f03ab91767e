namespace Thornwick;

/// <summary>The kind of credential that a login used.</summary>
public enum LoginType
{
    None = 0,
    Guest = 1,
    General = 2,
    Token = 3,
}
