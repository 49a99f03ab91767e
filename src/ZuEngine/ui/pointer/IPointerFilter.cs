namespace ZuEngine.UI;

/// <summary>
/// Something that covers the screen but passes the pointer on to some of what lies beneath it, as a guide that lets
/// the player press only the control it points at.
/// </summary>
public interface IPointerFilter
{
    bool LetsThrough(Entity target);
}
