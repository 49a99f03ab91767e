using ZuEngine.Desktop;

namespace Thornwick.Scenarios;

// Where the player's hands are: the game's input directly, or the X server of a window of the run's own.
public abstract partial class Scenario
{
    /// <summary>
    /// Plays by key and mouse events that the X server hands to a real window, on a virtual screen of the run's own,
    /// so that the window's reading of the devices, its focus and its mouse capture are played too.
    /// </summary>
    public virtual bool playsByRealInput => false;

    XServerInput? server;

    /// <summary>Null unless the scenario plays by real input.</summary>
    protected XServerInput? realInput => server ??= playsByRealInput ? new XServerInput() : null;

    void PointAt(Vector2 point)
    {
        if (realInput is { } hands) hands.PointAt(point);
        else Input.PointAt(point);
    }

    void Press(Key key)
    {
        if (realInput is { } hands) hands.Press(key);
        else Input.Press(key);
    }

    void Release(Key key)
    {
        if (realInput is { } hands) hands.Release(key);
        else Input.Release(key);
    }

    void TurnWheel(int notches)
    {
        if (realInput is { } hands) hands.TurnWheel(notches);
        else Input.TurnWheel(notches);
    }

    void TypeText(string text)
    {
        if (realInput is { } hands) hands.Type(text);
        else Input.Type(text);
    }
}
