/*
 * Checks when a mob's skill fires and which of its actions it picks. All tests go through Try,
 * which returns the action's identifier or null, and adjust the one skill that each case gets
 * anew.
 */
namespace Thornwick.Tests;

public sealed class MobSkillTests : EngineTest
{
    readonly MobSkill skill = new() { skill = { probability = 1, skills = [new() { actionIdentifier = "Bite" }] } };

    /// <summary>
    /// The band of 2 to 5 is multiplied by the scale of 2 that Try passes, which gives 4 to 10 with
    /// 10 still inside.
    /// </summary>
    [Theory]
    [InlineData(10, true, true)]
    [InlineData(10.5f, true, false)]
    [InlineData(3.9f, true, false)]
    [InlineData(10, false, false)]
    public void ASkillNeedsItsTargetInSightAndInABandThatGrowsWithTheMob(float distance, bool sees, bool fires)
    {
        (skill.availableDistance, skill.requireObservingTarget) = (new(2, 5), true);
        Assert.Equal(fires, Try(distance, sees) != null);
    }

    [Fact]
    public void AFailedConditionStartsNoWaitALostRollAShortOneAndAUseALongOne()
    {
        skill.skill.conditions = [null, new Never()];
        Assert.Null(Try());
        // The condition failed before any roll, so the short wait has not begun.
        Assert.True(skill.skill.trialCooldown.IsFinished());

        (skill.skill.conditions, skill.skill.probability) = ([], -1);
        Assert.Null(Try());
        // The roll can no longer be lost, so the null that follows comes from the wait after the
        // lost one. It is over within 2.1 s, while the wait after a use still runs at 4.9 s.
        skill.skill.probability = 1;
        Assert.Null(Try());
        RunSeconds(2.1f);
        Assert.Equal("Bite", Try());
        RunSeconds(4.9f);
        Assert.Null(Try());
    }

    [Fact]
    public void ActionsAreDrawnByWeightAmongThoseWhoseConditionsHold()
    {
        (skill.skill.cooldown, skill.skill.trialCooldown) = (new(), new());
        skill.skill.skills =
        [
            new() { actionIdentifier = "Bite" },
            new() { actionIdentifier = "Barred", chance = 50, conditions = [new Never()] },
            new() { actionIdentifier = "Claw", chance = 3 },
        ];
        var draws = Enumerable.Range(0, 1000).CountBy(_ => Try()!).ToDictionary();
        Assert.Equal(1000, draws["Bite"] + draws["Claw"]);
        // Barred's weight must not count, so Claw has 3 parts of 4, or about 750 draws.
        Assert.InRange(draws["Claw"], 690, 810);
    }

    string? Try(float distance = 1, bool sees = true) =>
        skill.TryToTrigger(new(), new() { scale = 2 }, distance, sees, 0)?.actionIdentifier;

    sealed class Never : AISkillTriggerCondition<MobCharacterCommand, MobCharacterInfo>
    {
        public override bool IsFulfilled(MobCharacterCommand command, MobCharacterInfo info) => false;
    }
}
