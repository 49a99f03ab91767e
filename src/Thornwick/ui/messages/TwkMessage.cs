/*
 * Supplies the texts that code shows: each property passes an English term through ToMessage to
 * Localization.Translate on every read, and nothing is stored here. The overloads for enum values
 * reach the same lookup by another route, with Decamel turning a member's name into the term. Some
 * terms are formats whose placeholders are filled after translation, by NTimesLeft for the
 * remaining count and otherwise by the caller.
 */
using System.Text;

namespace Thornwick;

/// <summary>The fixed texts that code shows. Each is translated when it is read; its English is its term.</summary>
public static partial class TwkMessage
{
    public static string Version => ToMessage("Version");
    public static string Require => ToMessage("Require");
    public static string RequiredLevel => ToMessage("Required Level");
    public static string Diamond => ToMessage("Diamond");
    public static string Gold => ToMessage("Gold");
    public static string DiamondDescription => Diamond;
    public static string GoldDescription => Gold;
    public static string UnreadyPlayerWillBeRemovedNotice => ToMessage("Unready Player Will Be Removed. Are You Sure?");
    public static string AccountBindingSuccessful => ToMessage("Account Binding Successful");
    public static string ThankYou => ToMessage("Thank You");
    public static string Notice => ToMessage("Notice");
    public static string Confirm => ToMessage("Confirm");
    public static string Fail => ToMessage("Fail");
    public static string Disconnected => ToMessage("Disconnected");
    public static string FailedToConnect => ToMessage("Failed To Connect");
    public static string FailedToRegister => ToMessage("Failed To Register");
    public static string FailedToSignIn => ToMessage("Failed To Sign In");
    public static string FailedToGetReward => ToMessage("Failed To Get The Reward");
    public static string InvalidVersion => ToMessage("Invalid Version\nPlease Update The App");
    public static string PleaseCheckYourInternetConnection => ToMessage("Please Check Your Internet Connection");
    public static string ServerIsCurrentlyUnderMaintenance => ToMessage("Server Is Currently Under Maintenance");
    public static string PleaseInputYourNickname => ToMessage("Please Input Your Nickname");
    public static string YourFeedbackIsReceived => ToMessage("Your Feedback Is Received");
    public static string Upgrade => ToMessage("Upgrade");
    public static string PermissionRequested => ToMessage("Permission Requested");
    public static string Update => ToMessage("Update");
    public static string Gacha => ToMessage("Gacha");
    public static string AreYouSureQuestion => ToMessage("Are you sure?");
    public static string DoYouWantToUpgradeThisItemQuestion => ToMessage("Do you want to upgrade this item?");
    public static string TimeLeft => ToMessage("{0} TIME LEFT");
    public static string TimesLeft => ToMessage("{0} TIMES LEFT");
    public static string Story => ToMessage("Story");
    public static string AreYouGoingToWatchTheStory => ToMessage("Are You Going To Watch The Story?");
    public static string None => ToMessage("None");

    public static string DoYouWantToBreakTheLimitOfThisItemQuestion =>
        ToMessage("Do you want to break the limit of this item?");

    public static string RequestExternalWritePermissionDescription => ToMessage(
        "Write External Storage permission is requested for downloading updates. Please allow this permission.");

    /// <summary>A format; {0} is the cost.</summary>
    public static string RevivalConfirmation => ToMessage("Revival will cost {0}.\n Are you sure?");

    /// <summary>A format; {0} is the number of files and {1} their size.</summary>
    public static string DownloadRequestDescription => ToMessage("This will download {0} files of {1} MB for update");

    /// <summary>
    /// Counts of 1 and below take the singular term: in English, 0 gives "0 TIME LEFT", 1 gives "1
    /// TIME LEFT" and 2 gives "2 TIMES LEFT". The count goes in after the lookup, so a translation
    /// must keep {0} for the number to appear.
    /// </summary>
    public static string NTimesLeft(int count) => string.Format(Device.culture, count <= 1 ? TimeLeft : TimesLeft, count);

    /// <summary>
    /// The term is the lookup key as well as the English text, so rewording a literal above also
    /// changes the key that translations must match.
    /// </summary>
    public static string ToMessage(string term) => Localization.Translate(term);

    /// <summary>Splits a name into words. A run of capitals stays together.</summary>
    public static string Decamel(string text)
    {
        var words = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            // A space goes only before a capital that follows a non-capital: "InvalidID" becomes
            // "Invalid ID", while "IDInvalid" stays whole. A digit counts as a non-capital, so
            // "Level2Up" becomes "Level2 Up".
            if (i > 0 && char.IsUpper(text[i]) && !char.IsUpper(text[i - 1])) words.Append(' ');
            // Raising the first letter by invariant rules keeps the term the same under any device
            // culture; "soldOut" gives "Sold Out".
            words.Append(i == 0 ? char.ToUpperInvariant(text[i]) : text[i]);
        }

        return words.ToString();
    }

    public static class Key
    {
        /// <summary>The labels of the inventory's filters.</summary>
        public static class Filter
        {
            public static string All => ToMessage("All");
            public static string Mixed => ToMessage("Mixed");
            /// <summary>
            /// Qualified because the bare name would mean this property itself and recurse without
            /// end.
            /// </summary>
            public static string None => TwkMessage.None;
        }
    }
}
