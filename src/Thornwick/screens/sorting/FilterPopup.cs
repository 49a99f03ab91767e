using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The filter window of the screens that hold no items. It only opens and closes.</summary>
public sealed class FilterPopup : Utilities.Singleton<FilterPopup>
{
    public Entity contentParent = null!;
    public Button cancelButton = null!, okButton = null!;

    public void Show() => contentParent.isActive = true;

    public void ToggleShow(bool isShow) => contentParent.isActive = isShow;

    protected override void Created()
    {
        base.Created();
        cancelButton.onClick.Add(Hide);
        okButton.onClick.Add(Hide);
    }

    void Hide() => contentParent.isActive = false;
}
