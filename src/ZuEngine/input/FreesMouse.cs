namespace ZuEngine;

/// <summary>Marks a menu or a dialog: while it is live, the mouse is a pointer and the game's controls rest.</summary>
public sealed class FreesMouse : Behaviour
{
    internal static int liveCount { get; private set; }

    protected override void Enabled() => liveCount++;

    protected override void Disabled() => liveCount--;
}
