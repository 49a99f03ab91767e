namespace Thornwick;

/// <summary>Hears of pushed changes to the player's keywords.</summary>
public interface ITwkNetworkProgressionEventListener : ITwkNetworkEventListener
{
    void OnProgressionKeywordsUpdate(
        IReadOnlyList<int> addedProgressionKeywordHashCodes, IReadOnlyList<int> removedProgressionKeywordHashCodes)
    { }
}
