using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The present screen, whose back button the scene binds.</summary>
public sealed class PresentUI : Component
{
    public Button backButton = null!;
}
