/*
 * Carries a report as a type and three strings. The strings are read alike, so only their order
 * tells email, title and content apart. The type travels as its number: Other goes out as 3.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>A written report from a player.</summary>
public struct FeedbackRequest : INetSerializable
{
    public FeedbackType feedbackType;
    public string email;
    public string title;
    public string content;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32((uint)feedbackType);
        buffer.Write(email);
        buffer.Write(title);
        buffer.Write(content);
    }

    public void Deserialize(NetBuffer buffer)
    {
        feedbackType = (FeedbackType)buffer.ReadVarUInt32();
        email = buffer.ReadString();
        title = buffer.ReadString();
        content = buffer.ReadString();
    }
}
