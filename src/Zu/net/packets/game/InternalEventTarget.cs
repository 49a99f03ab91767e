namespace ZuGameUtility;

/// <summary>The receivers of a room event, as the wire names them.</summary>
public enum InternalEventTarget : byte
{
    All = 0,
    AllViaServer = 1,
    MasterPlayer = 2,
    Others = 3,
    Server = 4,
    AllCached = 5,
    AllViaServerCached = 6,
    OthersCached = 7,
    AccumulatedAllCached = 8,
    AccumulatedAllViaServerCached = 9,
    AccumulatedOthersCached = 10,
    Targeted = 255,
}
