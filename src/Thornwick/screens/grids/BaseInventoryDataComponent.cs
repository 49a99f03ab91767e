/*
 * Fills a reusable widget from an entry: Init sets the icon, frame, marks and button, and Reset
 * brings back the icon from before and hides the marks. Both first remember the icon that the
 * widget started with, since ShowIcon overwrites it. A press calls onButtonPressed with the widget
 * itself, from which a grid reads the entry.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows one entry: its icon, its rarity frame and its marks.</summary>
public class BaseInventoryDataComponent : Behaviour
{
    public Image? frameImage, icon;
    public Entity? equippedMark, lockedMark;
    public Button? button;

    /// <summary>
    /// Kept apart from the sprite, because the default icon may itself be null.
    /// </summary>
    bool knowsDefaultIcon;

    public Action<BaseInventoryDataComponent>? onButtonPressed { get; protected set; }
    public bool isLocked { get; protected set; }
    public BaseInventoryData? data { get; protected set; }

    /// <summary>What the icon showed before any entry did.</summary>
    public Sprite? defaultIconSprite { get; private set; }

    public virtual void Init(BaseInventoryData? data, Action<BaseInventoryDataComponent>? onButtonPressed)
    {
        RememberDefaultIcon();
        (this.data, this.onButtonPressed) = (data, onButtonPressed);
        SetupIcon(data);
        SetEquipped(data != null && data.IsEquipped());
        lockedMark?.isActive = data is { isLocked: true };
        // A widget can be filled repeatedly; without the clearing, each Init would add a handler
        // and one press would run the callback several times.
        button?.onClick.Clear();
        button?.onClick.Add(() => this.onButtonPressed?.Invoke(this));
    }

    /// <summary>
    /// Leaves data and onButtonPressed as they were, but with the handlers cleared a press no
    /// longer reaches the callback.
    /// </summary>
    public virtual void Reset()
    {
        RememberDefaultIcon();
        ShowIcon(defaultIconSprite);
        lockedMark?.isActive = false;
        button?.onClick.Clear();
        SetEquipped(false);
    }

    public virtual void SetupIcon(BaseInventoryData? data)
    {
        ShowIcon(data?.GetIcon());
        frameImage?.sprite = UIHelper.GetItemFrame(data?.GetRarity() ?? Rarity.Normal);
    }

    public void SetLock(bool isLocked)
    {
        this.isLocked = isLocked;
        lockedMark?.isActive = isLocked;
    }

    public void SetEquipped(bool isEquipped) => equippedMark?.isActive = isEquipped;

    /// <summary>
    /// The callback is shared, yet a press on the copy passes it the copy and not the source.
    /// </summary>
    public void Copy(BaseInventoryDataComponent source) => Copy(source, source.onButtonPressed);

    public void Copy(BaseInventoryDataComponent source, Action<BaseInventoryDataComponent>? onButtonPressed) =>
        Init(source.data, onButtonPressed);

    protected override void Created() => RememberDefaultIcon();

    protected void ShowIcon(Sprite? sprite)
    {
        icon?.sprite = sprite;
        icon?.entity.isActive = sprite != null;
    }

    // A widget on a hidden page is filled before it has been created.
    void RememberDefaultIcon()
    {
        if (!knowsDefaultIcon) defaultIconSprite = icon?.sprite;
        knowsDefaultIcon = true;
    }
}
