namespace Thornwick.Scenarios;

/// <summary>What the runner tells a game's process as it starts it.</summary>
sealed class PeerSetup
{
    public string scenario = "", profileFolder = "", backEnd = "", shotsFolder = "";
    public int peer;
    public bool usesWindow;

    /// <summary>
    /// Whether someone asked for the window, to watch it or for its pictures, rather than the scenario alone for its
    /// real input.
    /// </summary>
    public bool isWatched;

    /// <summary>The steps that this peer took before it was restarted.</summary>
    public int stepsDone;
}
