namespace ZuEngine;

public enum PermissionState
{
    Denied,
    Granted,
    ShouldAsk,
}

/// <summary>The part of a system that lets the player grant or refuse permissions.</summary>
public interface IPermissionService
{
    PermissionState Check(DevicePermission permission);

    void Request(DevicePermission permission);

    /// <summary>Shows the page on which a denied permission can still be granted.</summary>
    void OpenSettings();
}
