using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Small steps that the item screens repeat.</summary>
static class ScreenWidgets
{
    /// <summary>For pooled widgets, which must not keep the action of their last use.</summary>
    public static void SetAction(this Button button, Action action)
    {
        button.onClick.Clear();
        button.onClick.Add(action);
    }

    public static void WhenTurnedOn(this Toggle toggle, Action action) => toggle.onChanged.Add(isOn =>
    {
        if (isOn) action();
    });

    /// <summary>Shows the image exactly when there is a sprite.</summary>
    public static void ShowSprite(this Image image, Sprite? sprite)
    {
        image.sprite = sprite;
        image.entity.isActive = sprite != null;
    }

    /// <summary>The lowest grade, 0, shows one child; -1 shows none.</summary>
    public static void ShowStars(this Transform starsParent, int rate)
    {
        for (int i = 0; i < starsParent.childCount; i++) starsParent.GetChild(i).entity.isActive = rate >= i;
    }

    /// <summary>Makes a highlight a child of the widget that it marks, and shows it.</summary>
    public static void Highlight(this Transform frame, Transform widget)
    {
        frame.SetParent(widget, keepWorldPose: false);
        frame.entity.isActive = true;
    }

    /// <summary>Hides a highlight and takes it out of a widget that is about to be removed.</summary>
    public static void Park(this Transform frame, Transform? parent)
    {
        frame.entity.isActive = false;
        frame.SetParent(parent, keepWorldPose: false);
    }

    /// <summary>Adds what the edited character has to meet to the description, when there is anything.</summary>
    public static void ShowRequirement(this Text descText, BaseInventoryData data, uint characterInventoryItemID)
    {
        string requirement = data.GetRequirementDescription(characterInventoryItemID), description = data.GetDesc();
        if (requirement != "") descText.text = description == "" ? requirement : $"{description}\n\n{requirement}";
    }
}
