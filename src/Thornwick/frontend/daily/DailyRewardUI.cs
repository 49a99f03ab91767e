using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The calendar of daily rewards.</summary>
public sealed class DailyRewardUI : Utilities.Singleton<DailyRewardUI>
{
    public Text daysText = null!;
    public Button okButton = null!;
    public Transform selectedFrame = null!;

    List<DailyRewardItemComponent> items = [];

    /// <summary>The cycles follow one another and the last repeats for ever. Days count from 0.</summary>
    public static (DailyReward? reward, DailyRewardCycle? cycle, int firstDayIndex) GetDailyReward(
        int dayIndex, DailyRewardCycle[] cycles)
    {
        if (cycles.Length == 0) return default;

        int first = 0, at = 0;
        while (at < cycles.Length - 1 && first + cycles[at].dailyRewards.Length <= dayIndex)
            first += cycles[at++].dailyRewards.Length;
        var rewards = cycles[at].dailyRewards;
        return (rewards.Length == 0 ? null : rewards[(dayIndex - first) % rewards.Length], cycles[at], first);
    }

    /// <summary>The index of the first day on the page that shows both a day and the one after it.</summary>
    public static int PageStart(int dayIndex, int firstDayIndex, int cycleLength, int slotCount)
    {
        int start = dayIndex - (dayIndex - firstDayIndex) % cycleLength;
        if (slotCount > 0 && slotCount < cycleLength) start += (dayIndex - start) / slotCount * slotCount;
        return dayIndex + 1 - start == slotCount ? start + 1 : start;
    }

    /// <summary>Fills the calendar from the server's record without claiming anything.</summary>
    public void Show() => TwkNetworking.Inventory.GetDailyRewardRecord((success, record) =>
    {
        if (success && !isDestroyed) UpdateItems(record);
    });

    /// <summary>False when there is nothing to show.</summary>
    public bool UpdateItems(DailyRewardRecord record)
    {
        int day = (int)record.day;
        var cycles = DailyRewardsDocument.instance.dailyRewardCycles;
        if (day < 1 || GetDailyReward(day - 1, cycles) is not (not null, { } cycle, var first))
            return false;

        int length = cycle.dailyRewards.Length, start = PageStart(day - 1, first, length, items.Count);
        foreach (var (slot, item) in items.Index())
        {
            var reward = slot < length ? GetDailyReward(start + slot, cycles).reward : null;
            item.entity.isActive = reward != null;
            if (reward != null) item.Init(start + slot + 1, day, reward);
        }

        Canvas.SettleAll();
        var next = items.ElementAtOrDefault(day - start);
        selectedFrame.entity.isActive = next is { entity.isActive: true };
        if (next != null) selectedFrame.position = next.transform.position;
        daysText.text = $"Days {day}";
        return true;
    }

    protected override void Created()
    {
        base.Created();
        items = FindAllInChildren<DailyRewardItemComponent>();
        Views.ClosesPopUp(okButton);
    }
}
