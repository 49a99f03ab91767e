namespace ZuEngine.UI;

/// <summary>
/// Something that covers the screen but passes the pointer on to some of what lies beneath it, as a guide that lets
/// the player press only the control it points at.
/// </summary>
public interface IPointerFilter
{
    /// <summary>
    /// Whether the entity is one of the controls that this points at itself, and not merely something inside one,
    /// so that the keys of such a control reach it.
    /// </summary>
    bool PointsAt(Entity control);
}
