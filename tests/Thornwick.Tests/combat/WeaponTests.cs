namespace Thornwick.Tests;

public sealed class WeaponTests : CombatTest
{
    readonly List<string> shots = [];

    [Theory]
    [InlineData(1 / 60f, 1, 20)]
    [InlineData(1 / 60f, 2, 40)]
    [InlineData(0.25f, 1, 20)]
    public void AutomaticFireKeepsItsRateAtAnyFrameRate(float frameSeconds, float speed, int expected)
    {
        host.frameSeconds = frameSeconds;
        Hold(Motor(GenericWeaponInfo.FireMode.Auto, clip: 99), 2, speed: speed);
        Assert.InRange(shots.Count, expected - 3, expected);
    }

    [Fact]
    public void ATriggerHeldThroughAReloadOwesNothing()
    {
        var motor = Motor(GenericWeaponInfo.FireMode.Auto, clip: 10);
        Hold(motor, 4);
        Assert.Equal((10, true), (shots.Count, motor.CanReload()));
        motor.Reload();
        Hold(motor, 0.05f);
        Assert.Equal(11, shots.Count);
    }

    [Theory]
    [InlineData(GenericWeaponInfo.FireMode.SemiAuto, 3)]
    [InlineData(GenericWeaponInfo.FireMode.Single, 1)]
    public void OnePullIsOneShotAndABoltWaitsForTheReload(GenericWeaponInfo.FireMode mode, int expected)
    {
        var motor = Motor(mode, clip: 10);
        for (int pull = 0; pull < 3; pull++)
        {
            Hold(motor, 0.1f, isPulled: false);
            Hold(motor, 0.5f);
        }

        Assert.Equal(expected, shots.Count);
        motor.Reload();
        Hold(motor, 0.5f);
        Assert.Equal(mode == GenericWeaponInfo.FireMode.Single ? 2 : 3, shots.Count);
    }

    [Fact]
    public void ABurstOutlastsTheTriggerButNotTheClipAndAlternatesHands()
    {
        var motor = Motor(GenericWeaponInfo.FireMode.Burst, clip: 3, new Gun("side", shots));
        Hold(motor, 0.01f);
        Hold(motor, 1, isPulled: false);
        Assert.Equal(["main", "side", "main"], shots);
        Assert.False(motor.IsProcessingCasting());
    }

    [Fact]
    public void AnotherPeersWeaponNeverRunsDry()
    {
        caster.isRemote = true;
        Hold(Motor(GenericWeaponInfo.FireMode.Auto, clip: 2), 1);
        Assert.InRange(shots.Count, 9, 10);
    }

    WeaponMotor Motor(GenericWeaponInfo.FireMode mode, int clip, IWeapon? side = null) => new GenericWeaponItem
    {
        weaponInfo =
            new() { fireMode = mode, fireRate = 600, maxClipCapacity = clip, shotsPerBurst = 5, burstInterval = 0.05f },
    }.CreateWeaponMotor(caster, 0, null, null, null, new Gun("main", shots), side);

    void Hold(WeaponMotor motor, float seconds, bool isPulled = true, float speed = 1)
    {
        for (float held = 0; held < seconds - 1e-3f; held += host.frameSeconds)
        {
            RunFrames();
            motor.PhysicsStep(caster, null, host.frameSeconds, speed);
            motor.WhileCasting(isPulled, isReadyToCast: true, null, host.frameSeconds, speed);
        }
    }

    sealed class Gun(string name, List<string> shots) : IWeapon
    {
        public Ray CreateCastRay() => ahead;

        public void OnAfterCasting() => shots.Add(name);

        public void OnPrepareToCast()
        {
        }

        public void OnChargingToCast(int currentCastLevel, float currentTime, float chargingTime)
        {
        }
    }
}
