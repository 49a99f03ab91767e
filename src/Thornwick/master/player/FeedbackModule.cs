/*
 * Packs a feedback type, an email address, a title and a text into one request, sends them
 * unchecked, and reports through the callback merely whether it succeeded.
 */
using Thornwick.Utils;
using ZuClient;

namespace Thornwick;

/// <summary>Sends a player's written report.</summary>
public sealed class FeedbackModule : ClientModule
{
    public bool GiveFeedback(
        FeedbackType feedbackType, string email, string title, string content, Action<bool>? callback) =>
        this.Submit(
            TwkMasterServerMsgType.GiveFeedback,
            new FeedbackRequest
            {
                feedbackType = feedbackType,
                email = email,
                title = title,
                content = content,
            }.Serialize,
            callback);
}
