/*
 * Decides whether the command asks for a sprint, reading its last decision back from
 * command.sprint, and spaces the bursts with a cooldown that Created must make first.
 */
namespace Thornwick;

// Bursts of speed along a long path.
public partial class MobCharacterCommander
{
    public bool allowSprinting = true;

    /// <summary>The remaining path above which a sprint starts, and above which it goes on.</summary>
    public float leastSprintingDistance = 3, stopSprintingDistance = 3;

    public RandomTimer sprintDuration = new(4, 7);
    public Range sprintCooldown = new(5, 15);

    /// <summary>
    /// Keeps the start of the latest sprint even after it ends; Take hands it to the skills.
    /// </summary>
    float startSprintTime;

    public Timer sprintCommandCooldown { get; private set; } = null!;

    public void UpdateSprintingBehaviour(MobCharacterCommand command, in MobCharacterInfo info, float deltaTime)
    {
        bool wasSprinting = command.sprint;
        float remaining = info.agent.remainingDistance;
        command.sprint = allowSprinting && sprintCommandCooldown.IsFinished()
            && !(wasSprinting && remaining < info.agent.stoppingDistance)
            && ShouldSprint(command, info, wasSprinting)
            && remaining > (wasSprinting ? stopSprintingDistance : leastSprintingDistance);

        if (wasSprinting)
        {
            // When sprintDuration runs out, command.sprint is still true in this call; the
            // cooldown started here turns it off in the next.
            if (!command.sprint || sprintDuration.IsFinished()) sprintCommandCooldown.Trigger(sprintCooldown);
        }
        else if (command.sprint)
        {
            sprintDuration.Trigger();
            startSprintTime = Clock.time;
        }
    }

    protected virtual bool ShouldSprint(MobCharacterCommand command, in MobCharacterInfo info, bool wasSprinting) =>
        engageBehaviour == MobEngageBehaviour.Chase && info.agent.hasPath;
}
