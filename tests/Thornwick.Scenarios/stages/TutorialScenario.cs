namespace Thornwick.Scenarios;

/// <summary>A newcomer comes out of the introduction, follows each tip of the Gatehouse, and ends up in town.</summary>
public sealed class TutorialScenario : StageScenario
{
    static GameplayTutorialManager tutorial => GameplayTutorialManager.instance;

    protected override void Play()
    {
        Step("The introduction leads to the Gatehouse", () =>
        {
            EnterTown();
            Click("Play as a Guest");
            WaitForScene("Introduction");
            PassIntroduction("Wren");
            ReadStoryUntil(() => GameplayTutorialManager.isTutorialOn);
            WaitForScene("The Gatehouse");
            WaitForText("The last gate");
            RunSeconds(1);
        });
        Teaches(GameplayTutorialType.Look, () =>
        {
            HoldsThrough(() => bot.LookAt(PointAhead(yaw: 15)), "a turn of 15 degrees");
            bot.LookAt(hero.GetPosition() + new Vector3(10, 1.5f, 10));
        });
        Teaches(GameplayTutorialType.Move, () =>
        {
            var start = hero.GetPosition();
            HoldsThrough(() =>
            {
                bot.Steer(Vector3.forward);
                bot.Wait(0.1f);
                bot.LetGo();
                RunSeconds(0.3f);
                Expect(Vector3.Distance(start, hero.GetPosition()) < 1, "a step shorter than a unit");
            }, "a short step");
            bot.WalkTo(hero.GetPosition() + Vector3.forward * 3);
        });
        Teaches(GameplayTutorialType.Jump, bot.Jump);
        Teaches(GameplayTutorialType.Dash, () => bot.Dash(Vector3.forward));
        Teaches(GameplayTutorialType.Attack, () => bot.Fire(0.3f));
        Teaches(GameplayTutorialType.Skill, () => bot.Cast(EquippedCard.CardA));
        Step("The pack comes", () => Advance(() => Bot.enemies.Count() >= 3));
        Step("The gate holds", AdvanceToVictory);
        Step("The captain waits in town", () =>
        {
            LeaveResults();
            WaitForScene("MainMenu");
            WaitForText("Come and see what needs doing");
        });
    }

    static Vector3 PointAhead(float yaw)
    {
        var eye = PlayerCameraController.instance;
        var ahead = Quaternion.Euler(eye.vertical, eye.horizontal + yaw, 0) * Vector3.forward;
        return eye.GetPosition() + ahead * 10;
    }

    /// <summary>Something too small to count leaves the tip where it is.</summary>
    void HoldsThrough(Action use, string what)
    {
        use();
        RunSeconds(0.3f);
        Expect(tutorial.isInTutorial, $"the tip to stay through {what}");
    }

    void Teaches(GameplayTutorialType control, Action use) => Step($"The {control} tip waits for the player", () =>
    {
        Advance(() => tutorial.isInTutorial);
        RunSeconds(3);
        Expect(tutorial.isInTutorial && tutorial.tutorialType == control);
        use();
        WaitUntil(() => !tutorial.isInTutorial);
        bot.LetGo();
    });
}
