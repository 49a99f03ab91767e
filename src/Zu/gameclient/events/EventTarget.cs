namespace ZuGameClient;

/// <summary>
/// Who receives an event. A cached event replaces the one of the same code that is kept for late joiners; accumulated
/// ones are all kept. The "via server" forms reach the sender in the same order as everybody else.
/// </summary>
public enum EventTarget : byte
{
    All,
    AllViaServer,
    MasterPlayer,
    Others,
    Server,
    AllCached,
    AllViaServerCached,
    OthersCached,
    AccumulatedAllCached,
    AccumulatedAllViaServerCached,
    AccumulatedOthersCached,
}
