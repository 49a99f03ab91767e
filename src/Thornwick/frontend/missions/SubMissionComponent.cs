using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A line of text with a mark for its completion.</summary>
public sealed class SubMissionComponent : Component
{
    public Entity completedMark = null!;
    public Text decriptionText = null!;
}
