/*
 * Decides from the player's keywords whether a lesson may start, and reports its completion.
 * CanBeTrigger asks TwkNetworking.Progression about each keyword, and Complete sends it only the
 * id. The keywords to obtain and remove are not applied here but handed on through CreateData.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>A lesson of the menus, which keywords switch on and off.</summary>
public sealed class GameTutorial : ProgressionDataItem
{
    public bool available = true;
    public string[] requiredProgressionKeywords = [];
    public string[] excludedProgressionKeywords = [];
    public string[] progressionKeywordsToObtain = [];
    public string[] progressionKeywordsToRemove = [];

    /// <summary>
    /// A single excluded keyword refuses the lesson, while required ones must all be held. Empty
    /// lists block nothing, so an available lesson without keywords can trigger.
    /// </summary>
    public bool CanBeTrigger() =>
        available
        && !Array.Exists(excludedProgressionKeywords, TwkNetworking.Progression.HasProgressionKeyword)
        && Array.TrueForAll(requiredProgressionKeywords, TwkNetworking.Progression.HasProgressionKeyword);

    /// <summary>False, and no callback, when the request could not be sent.</summary>
    public bool Complete(Action<bool>? callback) => TwkNetworking.Progression.CompleteGameTutorial(id, callback);

    public override ProgressionData? CreateData() => !available ? null : new GameTutorialData(itemName, id)
    {
        requiredProgressionKeywords = requiredProgressionKeywords,
        excludedProgressionKeywords = excludedProgressionKeywords,
        progressionKeywordsToObtain = progressionKeywordsToObtain,
        progressionKeywordsToRemove = progressionKeywordsToRemove,
    };
}
