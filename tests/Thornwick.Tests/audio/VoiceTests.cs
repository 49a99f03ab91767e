/*
 * Checks which voice a unit speaks, and when, by reading the level of the mix. The constructor
 * gives each line its own steady level. A test reports an event to the manager and calls Listen,
 * which runs 0.35 s of the 0.5 s clip before it measures. A further 0.3 s lets that clip end, so
 * that the next event meets a silent unit.
 */
using AudioSourcePooling;
using ZuEngine.Audio;

namespace Thornwick.Tests;

public sealed class VoiceTests : SoundTest
{
    const float Idle = 0.1f, Hurt = 0.2f, Wounded = 0.3f, Relieved = 0.4f, Death = 0.5f, Attack = 0.6f;

    readonly CharacterVoiceManager voice;

    public VoiceTests()
    {
        // Full bus volume, and a spatial blend of 0 below, leave each clip at its own level in the
        // mix, so the constants can be compared directly.
        Mixer.SetBusVolume(AudioManager.SfxBus, 1);
        voice = new Entity("Speaker").Add(new CharacterVoiceManager
        {
            audioSourceOptions = AudioSourceOptions.Default with { spatialBlend = 0 },
            idleVoiceSetup = { idleVoiceEvent = Line(Idle), idleVoicesCooldown = new(2, 2) },
            getHurtVoicesSetup = { voiceEvent = Line(Hurt) },
            deadVoicesSetup = { deadVoiceEvent = Line(Death) },
            healthReduceVoicesSetup =
                { voiceEvent = Line(Wounded), healthPercentageFrom = 0.5f, healthPercentageTo = 0.3f },
            healthRecoverVoicesSetup =
                { voiceEvent = Line(Relieved), healthPercentageFrom = 0.4f, healthPercentageTo = 0.6f },
        });
        new Entity("Sources").Add(new AudioSourcePoolManager { poolSize = 2 });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHurtVoiceWaitsItsTurnButDeathInterrupts(bool speaksClips)
    {
        if (speaksClips)
        {
            voice.idleVoiceSetup = new() { idleVoices = [NewClip(Idle)] };
            voice.deadVoicesSetup = new() { deadVoices = [NewClip(Death)] };
        }

        voice.PlayIdleVoice();
        voice.OnHealthChanged(90, -10, 100);
        Assert.Equal(Idle, Listen());

        voice.OnDie();
        Assert.Equal(Death, Listen());
        // The idle voice began at 0 s and would have ended at 0.5 s. It is now 0.7 s, and the
        // death voice, begun at 0.35 s, has 0.15 s left.
        Assert.True(voice.isSpeaking, "The end of the interrupted voice must not end the turn of the next");

        RunSeconds(0.3f);
        voice.OnHealthChanged(80, -10, 100);
        Assert.Equal(Hurt, Listen());
    }

    /// <summary>
    /// The wounded line needs health back at 50% before a fall to 30% triggers it again: 45 to 28
    /// is only a hurt, 90 to 10 is wounded once more.
    /// </summary>
    [Fact]
    public void EachHealthThresholdSpeaksOnceForEachCrossing()
    {
        (uint health, float heard)[] course =
        [
            (70, Hurt), (70, 0), (25, Wounded), (20, Hurt), (45, 0), (28, Hurt),
            (65, Relieved), (90, 0), (10, Wounded),
        ];
        uint before = 100;
        foreach (var (health, heard) in course)
        {
            // Both are cast before subtracting, since 70 - 100 in uint would wrap instead of
            // giving -30.
            voice.OnHealthChanged(health, (int)health - (int)before, 100);
            Assert.Equal((health, heard), (health, Listen()));
            RunSeconds(0.3f);
            before = health;
        }
    }

    [Fact]
    public void AChangeReportedBeforeTheUnitHasAMaximumLeavesTheThresholdsWorking()
    {
        voice.OnHealthChanged(0, -10, 0);
        Listen();
        RunSeconds(0.3f);
        voice.OnHealthChanged(65, 65, 100);
        Assert.Equal(Relieved, Listen());
    }

    [Fact]
    public void ACooldownStartsOnlyWithAVoiceThatWasHeard()
    {
        voice.killVoicesSetup = new() { killVoiceEvent = Line(Attack), killVoicesCooldown = new(3, 3) };
        voice.PlayIdleVoice();
        // The kills come 1.15 s apart. The idle voice keeps the first one silent and no cooldown
        // starts; the second speaks at 1.15 s, and the fifth, at 4.6 s, is the first to come after
        // the 3 s rest.
        float[] heard = [Kill(), Kill(), Kill(), Kill(), Kill()];
        Assert.Equal([Idle, Attack, 0, 0, Attack], heard);

        float Kill()
        {
            voice.OnKill(null);
            float level = Listen();
            RunSeconds(0.8f);
            return level;
        }
    }

    [Fact]
    public void ShootingAtNothingIsSilentButPutsOffTheIdleVoice()
    {
        voice.attackVoicesSetup.attackVoiceEvent = Line(Attack);
        voice.OnWeaponCast(null, null);
        Assert.False(voice.isSpeaking || voice.idleVoiceSetup.idleVoicesCooldown.IsFinished());
    }

    [Fact]
    public void AnIdleUnitSpeaksByItselfAfterItsDelayAndThenRests()
    {
        var setup = new IdleVoiceSetup
        {
            autoPlay = true,
            idleVoiceEvent = Line(Idle),
            idleVoicesDelay = new(1, 1),
            idleVoicesCooldown = new(2, 2),
        };
        var mob = new Entity("Mob").Add(new UnitVoiceManager { idleVoiceSetup = setup });
        foreach (float due in (float[])[1, 3])
        {
            RunUntil(() => mob.isSpeaking);
            // The rest counts from the start of a voice, not its end: 1 + 2 = 3 s, where counting
            // from the end would give 3.5 s.
            Assert.Equal(due, Clock.time, 0.1f);
            RunUntil(() => !mob.isSpeaking);
        }
    }

    static AudioEvent Line(float level) => NewEvent($"line {level}", level: level);
}
