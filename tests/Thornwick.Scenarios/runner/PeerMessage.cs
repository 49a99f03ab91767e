namespace Thornwick.Scenarios;

enum PeerRequest
{
    BeginStep,
    Meet,
    Share,
    Fetch,
    KillServer,

    /// <summary>A figure or remark that the runner prints under its verdict.</summary>
    Note,
    StartServer,

    /// <summary>The process is about to end, and is to be started again after the steps counted in the value.</summary>
    Restart,

    /// <summary>The process is about to end, having done all that it should.</summary>
    Finish,
    Fail,
}

/// <summary>One line from a game's process to the runner, which answers each with a line holding a JSON text.</summary>
sealed class PeerMessage
{
    public const string Prefix = "@runner ";

    public PeerRequest request;
    public string key = "", value = "";

    /// <summary>The most memory that the game's process has held so far, in bytes, as the system counts it.</summary>
    public long peakResidentBytes;
}
