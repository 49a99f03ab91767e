using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Tries out a reward window's layout: each time it opens it has another number of lines, and fits them.
/// </summary>
public sealed class GetRewardPopup : ListItemView
{
    public UIRect contentWindow = null!;
    public Button okButton = null!;
    public int maxViewableItem = 9;

    float defaultWindowSize;

    protected override void Created()
    {
        defaultWindowSize = contentWindow.size.Y;
        okButton.onClick.Add(() => entity.isActive = false);
    }

    protected override void Enabled()
    {
        int lines = Rng.Range(1, maxViewableItem + 4);
        Setup(lines, null, true);
        float height = defaultWindowSize + itemSample.rect.size.Y * Math.Min(lines, maxViewableItem);
        contentWindow.size = contentWindow.size with { Y = height };
    }
}

/// <summary>One line of <see cref="GetRewardPopup"/>.</summary>
public sealed class GetRewardComponent : Component
{
    public Image rewardIcon = null!;
    public Text rewardText = null!;
}
