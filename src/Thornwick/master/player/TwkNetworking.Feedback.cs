/*
 * Passes a player's report to the client's feedback module; while nobody is signed in,
 * GiveFeedback returns false, sends nothing and does not invoke the callback.
 */
using Thornwick.Utils;

namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>The player's written reports.</summary>
    public static class Feedback
    {
        public static FeedbackModule feedbackModule => twkClient.feedbackModule;

        public static bool GiveFeedback(
            FeedbackType feedbackType, string email, string title, string content, Action<bool>? callback) =>
            isSignedIn && feedbackModule.GiveFeedback(feedbackType, email, title, content, callback);
    }
}
