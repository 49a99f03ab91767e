/*
 * Holds the player's keywords in three forms, a list to edit, a read-only view and a set for
 * lookups, which Store replaces together. A login starts with an empty list,
 * RetrieveProgressionKeywords fills it and the server's updates then change it.
 */
namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>Stages, missions and tutorials, and the player's keywords as hash codes.</summary>
    public static partial class Progression
    {
        static List<int>? s_progressionKeywordHashCodes;
        static HashSet<int>? progressionKeywordHashCodesHashSet;

        public static ProgressionModule progressionModule => twkClient.progressionModule;

        /// <summary>Null before the first login.</summary>
        public static IReadOnlyList<int>? progressionKeywordHashCodes { get; private set; }

        public static bool HasProgressionKeyword(string progressionKeyword) =>
            progressionKeywordHashCodesHashSet?.Contains(progressionKeyword.StringHashCode()) == true;

        public static bool RetrieveProgressionKeywords(Action<bool>? callback) =>
            isSignedIn && progressionModule.GetProgressionKeywordHashCodes((success, hashCodes) =>
            {
                if (success) Store(hashCodes);
                callback?.Invoke(success);
            });

        internal static void Initialize()
        {
            Store(null);
            progressionModule.onProgressionKeywordsUpdate += OnProgressionKeywordsUpdate;
            // Empty rather than null, so an update that arrives before the full list is merged
            // instead of dropped.
            Auth.authModule.onLoggedIn += _ => Store([]);
        }

        static void OnProgressionKeywordsUpdate(IReadOnlyList<int> added, IReadOnlyList<int> removed)
        {
            if (s_progressionKeywordHashCodes is not { } held) return;

            held.AddRange(added);
            // Removal comes last, so it wins for a code in both lists: holding 1 and 2, adding 3
            // and removing 1 leaves 2 and 3.
            held.RemoveAll(removed.Contains);
            Store(held);
            TwkNetworkingEvents.InvokeOnProgressionKeywordsUpdateEvent(added, removed);
        }

        static void Store(List<int>? hashCodes)
        {
            s_progressionKeywordHashCodes = hashCodes;
            progressionKeywordHashCodes = hashCodes?.AsReadOnly();
            // The set is a copy, so editing the list in place has no effect on lookups until Store
            // runs again.
            progressionKeywordHashCodesHashSet = hashCodes?.ToHashSet();
            if (hashCodes != null) ProgressionState.Refresh();
        }
    }
}
