namespace ZuEngine;

/// <summary>What some devices let a program do only once the player has agreed.</summary>
public enum DevicePermission
{
    WriteStorage,
    LocalNetwork,
}
