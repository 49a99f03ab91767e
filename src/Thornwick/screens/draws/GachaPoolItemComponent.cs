/*
 * Fills one row from a prize pool and reports a tap with the row itself, from which the list takes
 * both the pool and the place for its frame.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One pool in the list.</summary>
public sealed class GachaPoolItemComponent : Behaviour
{
    public Button button = null!;
    public Image mainImage = null!;
    public Text titleText = null!;
    public Text? footerText;

    public PrizePool prizePool { get; private set; } = null!;

    public void Init(PrizePool prizePool, Action<GachaPoolItemComponent> onSelected)
    {
        this.prizePool = prizePool;
        titleText.text = prizePool.itemName;
        // Without an assigned icon the image keeps its current picture.
        if (prizePool.icon.assigned) mainImage.sprite = prizePool.icon.asset;
        button.SetAction(() =>
        {
            onSelected(this);
            MenuFeedback.Play(AudioType.Button);
        });
    }
}
