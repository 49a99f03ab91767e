using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A pop-up that describes enemies.</summary>
public sealed class MonsterInfoPopup : ListItemView
{
    public Button closeButton = null!;

    protected override void FirstTick() => closeButton.onClick.Add(() => entity.isActive = false);
}

/// <summary>One enemy of the pop-up.</summary>
public sealed class MonsterInfoComponent : Component
{
    public Image monsterImage = null!;
    public Text enemyNameText = null!, descText = null!;
}
