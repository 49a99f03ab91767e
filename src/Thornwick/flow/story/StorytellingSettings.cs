using ZuUtility;

namespace Thornwick;

/// <summary>The scenes that a story uses when it names none of its own.</summary>
public sealed class StorytellingSettings
{
    public SceneField storytellingScene = new();
    public SceneField defaultStorytellingEndScene = new();
}
