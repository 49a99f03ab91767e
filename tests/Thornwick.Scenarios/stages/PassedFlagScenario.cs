namespace Thornwick.Scenarios;

/// <summary>
/// A newcomer who walks on through the Gatehouse's arch while the captain's drill is on, up to the shut portcullis at
/// the yard's far end, has passed the passage's flag: once the drill is over the yard's own flag is marked, rather
/// than the passage's far behind the hero.
/// </summary>
public sealed class PassedFlagScenario : StageScenario
{
    static GameplayTutorialManager tutorial => GameplayTutorialManager.instance!;

    protected override void Play()
    {
        Step("The Gatehouse opens", () =>
        {
            OpenGatehouseAsNewGuest("Wren");
            WaitUntil(() => Player.mine != null);
        });
        Step("The hero looks about and walks to the bridge", () =>
        {
            Heed(GameplayTutorialType.Look, () => bot.LookAt(hero.GetPosition() + new Vector3(10, 1.5f, 10)));
            Heed(GameplayTutorialType.Move, () => bot.WalkTo(hero.GetPosition() + Vector3.forward * 3));
            hero.TeleportTo(new(0, 0, -16), Quaternion.Identity);
        });
        Step("Through the drill the hero goes on to the shut portcullis", () =>
        {
            var portcullis = new Vector3(0, 0, 17.5f);
            Heed(GameplayTutorialType.Jump, () =>
            {
                hero.TeleportTo(portcullis, Quaternion.Identity);
                RunSeconds(0.5f);
                bot.Jump();
            });
            Heed(GameplayTutorialType.Dash, () => bot.Dash(Vector3.right));
        });
        Step("The yard's flag is marked, and not the passage's behind the hero", () =>
        {
            var (yard, passage) = (Flag("Yard Marker"), Flag("Gate Marker"));
            WaitUntil(() => yard.IsActivated() && !passage.IsActivated(), 5 * FramesPerSecond,
                "the yard's flag in place of the passage's");
        });
    }

    static SceneObject Flag(string identifier) => Scenes.FindAll<SceneObject>().Single(each => each.identifier == identifier);

    /// <summary>Waits for the tip, does what it asks, and waits for it to go.</summary>
    void Heed(GameplayTutorialType control, Action use)
    {
        WaitUntil(() => tutorial.isInTutorial && tutorial.tutorialType == control, 30 * FramesPerSecond,
            $"the {control} tip");
        RunSeconds(1);
        var ended = LookOutFor(() => !tutorial.isInTutorial);
        use();
        WaitUntil(ended);
        bot.LetGo();
    }
}
