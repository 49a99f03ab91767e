/*
 * Holds one set of keywords and one property block for the whole process, and empties both when
 * Engine.stopped is raised, so values from one run do not reach the next.
 */
namespace ZuEngine;

/// <summary>Properties and keywords that every shader sees.</summary>
public static class ShaderGlobals
{
    static readonly HashSet<string> keywords = [];

    static ShaderGlobals() => Engine.stopped += static () =>
    {
        keywords.Clear();
        properties.Clear();
    };

    public static PropertyBlock properties { get; } = new();

    public static bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public static void SetKeyword(string keyword, bool isOn)
    {
        if (isOn) keywords.Add(keyword);
        else keywords.Remove(keyword);
    }
}
