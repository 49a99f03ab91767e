/*
 * Turns a condition's progress into a bar fill, a count and a description.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One condition with its progress bar.</summary>
public sealed class MissionUIConditionComponent : Component
{
    public Text descText = null!, barValueText = null!;
    public Image barImage = null!;

    public void Init(GameMissionConditionWithProgression part)
    {
        int goal = part.condition.maxProgression;
        // The cast keeps the fraction, so 3 of 4 fills 0.75. A goal of zero or less counts as
        // full, which avoids a division by zero.
        barImage.fill = goal > 0 ? (float)part.progression / goal : 1;
        barValueText.text = $"{part.progression} / {goal}";
        descText.text = part.condition.GetDescription(part.progression);
    }
}
