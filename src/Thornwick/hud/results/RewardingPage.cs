using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A result page that its next button closes.</summary>
public abstract class RewardingPage : Behaviour
{
    public Entity content = null!;
    public Button nextButton = null!;

    protected void Open(Action? onClickNext)
    {
        content.isActive = true;
        nextButton.onClick.Clear();
        nextButton.onClick.Add(() =>
        {
            content.isActive = false;
            onClickNext?.Invoke();
        });
    }
}
