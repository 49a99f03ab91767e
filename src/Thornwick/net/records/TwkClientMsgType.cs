namespace Thornwick.Utils;

/// <summary>The game's pushes from the master server. The gap in the numbers is part of the protocol.</summary>
public static class TwkClientMsgType
{
    public static readonly uint Offset = 1024;

    public static readonly uint OnCurrencyDataUpdate = Offset + 0;
    public static readonly uint OnInventoryItemUpdate = Offset + 1;
    public static readonly uint OnInventoryConsumableDataUpdate = Offset + 2;
    public static readonly uint OnProgressionKeywordsUpdate = Offset + 3;
    public static readonly uint OnInventoryItemDataUpdate = Offset + 4;
    public static readonly uint OnPlayerLevelDataUpdate = Offset + 6;
    public static readonly uint OnReceiveServerNotification = Offset + 7;
}
