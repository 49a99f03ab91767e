namespace ZuGameClient;

/// <summary>Like <see cref="EventTarget"/>, but numbered differently from 4 upward.</summary>
public enum RpcTarget : byte
{
    All,
    AllViaServer,
    MasterPlayer,
    Others,
    AllCached,
    AllViaServerCached,
    OthersCached,
    AccumulatedAllCached,
    AccumulatedAllViaServerCached,
    AccumulatedOthersCached,
}
