using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>An icon and a count for other widgets to fill.</summary>
public class ItemComponent : Component
{
    public Image itemIconImage = null!;
    public Text itemCountText = null!;
}
