using ZuGameUtility;
using static ZuGameUtility.InternalEventTarget;

namespace ZuGameClient;

/// <summary>What each target means, for the client, its offline twin and the server.</summary>
public static class TargetRules
{
    extension(InternalEventTarget target)
    {
        /// <summary>The sender runs its own handler at once, and the server sends it no copy.</summary>
        public bool runsAtSender => target is All or AllCached or AccumulatedAllCached;

        public bool isViaServer => target is AllViaServer or AllViaServerCached or AccumulatedAllViaServerCached;

        public bool neverReachesSender => target is Others or Server or OthersCached or AccumulatedOthersCached;

        public bool isCached => target is >= AllCached and <= AccumulatedOthersCached;

        public bool isAccumulated => target is >= AccumulatedAllCached and <= AccumulatedOthersCached;
    }

    /// <summary>
    /// The event target of the same meaning. Remote calls have no <c>Server</c>, which shifts the rest.
    /// </summary>
    public static InternalEventTarget ToEventTarget(this RpcTarget target) =>
        (InternalEventTarget)(target is >= RpcTarget.AllCached and <= RpcTarget.AccumulatedOthersCached
            ? (byte)target + 1
            : (byte)target);
}
