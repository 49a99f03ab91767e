using System.Globalization;
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Where a stage's time of play goes: on the way between fights, and in each fight from its start to its clear, as the
/// flow has it, with what the HUD's clock showed last. This is the scenario's own look, which the newcomer's play
/// neither makes nor reads.
/// </summary>
public sealed class StageTimeSplit
{
    const string Between = "on the way";

    readonly List<string> parts = [];
    readonly List<float> seconds = [];
    string clock = "";
    RemainingTimeUI? hud;

    public void Watch()
    {
        if (GameManager.instance?.gameRule is not DungeonRule rule || !Bot.canPlay) return;

        string part = rule.currentCheckPoint is { status: CheckPointStatus.Started } fight
            ? fight.transform.parent?.entity.name ?? "a fight" : Between;
        int index = parts.IndexOf(part);
        if (index < 0)
        {
            index = parts.Count;
            parts.Add(part);
            seconds.Add(0);
        }

        seconds[index] += Clock.deltaTime;
        // Found once a stage: a search of the scenes in every frame costs more than the frame.
        if (hud == null) hud = Scenes.FindFirst<RemainingTimeUI>();
        if (hud is { content.isActiveInScene: true }) clock = hud.remainingTimeText.text;
    }

    /// <summary>The split so far, which starts afresh after it is told.</summary>
    public string Tell()
    {
        var told = new List<string>();
        for (int i = 0; i < parts.Count; i++)
            told.Add(string.Create(CultureInfo.InvariantCulture, $"{parts[i]} {seconds[i]:0} s"));
        string split =
            $"the HUD's clock read {(clock == "" ? "nothing" : clock)} at the end; {string.Join(", ", told)}";
        parts.Clear();
        seconds.Clear();
        clock = "";
        return split;
    }
}
