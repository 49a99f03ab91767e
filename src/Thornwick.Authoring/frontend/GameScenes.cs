using ZuUtility;

namespace Thornwick.Authoring;

/// <summary>The scenes outside the stages, for whatever leads to them.</summary>
public sealed class GameScenes : IContentModule
{
    public const string IntroductionPath = "Scenes/Introduction", MainMenuPath = "Scenes/MainMenu";

    public SceneField title => SceneField.Of(ContentLayout.FirstScene);
    public SceneField introduction => SceneField.Of(IntroductionPath);
    public SceneField mainMenu => SceneField.Of(MainMenuPath);
}
