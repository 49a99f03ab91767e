namespace Thornwick;

/// <summary>Asks for leave to use the local network, on the one platform that wants to be asked.</summary>
public static class IOSNetworkPermission
{
    public static void TriggerDialog()
    {
        // Desktops allow it without asking.
    }
}
