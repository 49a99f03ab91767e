namespace Thornwick.Utils;

/// <summary>What a report is about.</summary>
public enum FeedbackType : uint
{
    BugReport = 0,
    PlayerReport = 1,
    Other = 3,
}
