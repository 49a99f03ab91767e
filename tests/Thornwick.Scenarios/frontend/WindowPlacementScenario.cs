namespace Thornwick.Scenarios;

/// <summary>A window that the player sized stays so through a change of language, and opens so on the next start.</summary>
public sealed class WindowPlacementScenario : Scenario
{
    static readonly Vector2 sized = new(1600, 900);

    public override bool playsByRealInput => true;

    protected override void Play()
    {
        Step("A change of language leaves the window as the player sized it", () =>
        {
            ReachMainMenu("Wren");
            Resize((int)sized.X, (int)sized.Y);
            Click("Settings");
            Click("Options");
            Click("Español");
            WaitForText("Idioma");
            ExpectEqual(sized, Engine.host.screenSize);
            Preferences.Save();
            RestartGame();
        });
        Step("The next start opens the window at that size", () =>
        {
            RunFrames(2);
            ExpectEqual(sized, Engine.host.screenSize);
            ReachMainMenu();
            WaitForText("Aventura");
            ExpectEqual(sized, Engine.host.screenSize);
        });
    }
}
