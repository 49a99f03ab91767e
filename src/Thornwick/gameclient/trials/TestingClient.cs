/*
 * Builds a client whose added modules are matchmaking and room access, handed to the base class in
 * OnInitialize. Each logging override lets the base handle the text first and then repeats it in
 * Log, with debug text written at info level.
 */
using ZuClient;
using ZuGameRoomClient;
using ZuMatchmakingClient;
using ZuNet;

namespace Thornwick.Temp;

/// <summary>A client with nothing but matchmaking and room access, for trying a lobby server on its own.</summary>
public sealed class TestingClient(string appIdentifier) : Client(appIdentifier)
{
    public MatchmakingModule matchmakingModule { get; } = new();

    public GameRoomAccessModule gameRoomAccessModule { get; } = new();

    public UdpConnection? serverConnection => netClient?.connection;

    public override bool hasApprovalMessage => true;

    public override void Debug(string text)
    {
        base.Debug(text);
        Log.Info(text);
    }

    public override void Info(string text)
    {
        base.Info(text);
        Log.Info(text);
    }

    public override void Warn(string text)
    {
        base.Warn(text);
        Log.Warning(text);
    }

    public override void Error(string text)
    {
        base.Error(text);
        Log.Error(text);
    }

    /// <summary>
    /// The approval payload is a single true, so a server that reads this message must expect just
    /// that one value.
    /// </summary>
    protected override void OnSerializeApprovalMessage(NetBuffer approval) => approval.Write(true);

    protected override void OnInitialize()
    {
        AddModule(matchmakingModule);
        AddModule(gameRoomAccessModule);
    }
}
