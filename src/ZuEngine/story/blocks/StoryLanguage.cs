namespace ZuEngine.Story;

/// <summary>Chooses the language of the <see cref="Flowchart"/> beside it.</summary>
public sealed class StoryLanguage : Behaviour
{
    /// <summary>What a story starts in. While empty, stories follow the rest of the game.</summary>
    public static string mostRecent { get; set; } = "";

    string current = "";

    /// <summary>A name such as "English". A change rewrites the line on show.</summary>
    public string language
    {
        get => current;
        set
        {
            if (value == current) return;

            current = value;
            var flowchart = Find<Flowchart>();
            if (flowchart != null && flowchart.writer != null) flowchart.writer.Reword(flowchart);
        }
    }

    internal string Translate(string term) =>
        Localization.FindIn(language, term) is { Length: > 0 } text ? text : Localization.Translate(term);

    protected override void Created() => language = mostRecent;
}
