using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Reveals a text one character at a time, and at most one each frame.</summary>
public sealed class TextTyping : Behaviour
{
    public Text text = null!;
    public float typingInterval = 0.05f;

    string textToType = "";
    float lastTypingTime;
    int currentLength;

    public void Type(string text) => (textToType, lastTypingTime, currentLength) = (text, 0, 0);

    protected override void LateTick()
    {
        if (currentLength >= textToType.Length || Clock.time <= lastTypingTime + typingInterval) return;
        currentLength++;
        lastTypingTime = Clock.time;
        text.text = textToType[..currentLength];
    }
}
