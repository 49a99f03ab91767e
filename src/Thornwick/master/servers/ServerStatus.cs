namespace Thornwick;

/// <summary>What the server list says about a server.</summary>
public enum ServerStatus
{
    Available = 0,
    Maintaining = 1,
    Offline = 2,
    Hidden = 3,
}
