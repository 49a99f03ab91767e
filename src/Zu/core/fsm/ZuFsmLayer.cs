namespace ZuFsm;

/// <summary>One root state machine, or another layer's states with contents of its own.</summary>
public class ZuFsmLayer : ZuFsmObject
{
    public ZuFsmState? defaultState;
    public ZuFsmStateMachine stateMachine = null!;
    public ZuFsmLayer? syncedLayer;
    public ZuFsmStateContentConnection[] stateContentConnections = [];

    /// <summary>A synced layer never falls back on the state's own content.</summary>
    public ZuFsmStateContent? GetContent(ZuFsmState state)
    {
        if (syncedLayer == null) return state.content;

        foreach (var connection in stateContentConnections)
        {
            if (connection.state == state) return connection.content;
        }

        return null;
    }
}

/// <summary>What a synced layer puts in one state of its master.</summary>
public struct ZuFsmStateContentConnection
{
    public ZuFsmState state;
    public ZuFsmStateContent? content;
}
