/*
 * Drives weapon motors one simulated frame at a time and counts the shots that come out. Most
 * tests build a motor with Motor, pull its trigger through Hold, and read the shots list, into
 * which a fake Gun writes its name after each cast, so both the count and the order of hands can
 * be seen. The list belongs to the test instance, and xUnit makes a new instance for each case, so
 * counts start from zero. The remaining tests go through the components that carry a weapon in a
 * scene: its looks, its attachments, its paired hands and the proxy that loads it.
 */
namespace Thornwick.Tests;

public sealed class WeaponTests : CombatTest
{
    readonly List<string> shots = [];

    /// <summary>
    /// A fire rate of 600 gives ten shots a second, so two seconds at speed 1 give 20 and at speed
    /// 2 give 40. At 0.25 s a frame spans 2.5 shots, so the motor has to fire several times within
    /// one frame to keep up. The clip of 99 keeps ammunition out of the result.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 1, 20)]
    [InlineData(1 / 60f, 2, 40)]
    [InlineData(0.25f, 1, 20)]
    public void AutomaticFireKeepsItsRateAtAnyFrameRate(float frameSeconds, float speed, int expected)
    {
        host.frameSeconds = frameSeconds;
        Hold(Motor(GenericWeaponInfo.FireMode.Auto, clip: 99), 2, speed: speed);
        // A pull fires only in the frame after it, so up to one frame of fire may be missing: 2.5
        // shots at 0.25 s, which the margin of three covers.
        Assert.InRange(shots.Count, expected - 3, expected);
    }

    [Fact]
    public void AHeldGunLooksLikeTheItemThatItStandsFor()
    {
        var (plain, frost) = (new Mesh(), new Mesh());
        var looks = new HeldWeaponLooks { renderer = new MeshRenderer(), plain = plain };
        looks.looks.Add(new() { item = new GenericWeaponItem { id = 7 }, mesh = frost });

        // This is a different instance with the same id as the registered item, so a lookup by
        // reference would fail here.
        looks.Show(new GenericWeaponItem { id = 7 });
        Assert.Same(frost, looks.renderer.mesh);
        looks.Show(new GenericWeaponItem { id = 8 });
        Assert.Same(plain, looks.renderer.mesh);
        looks.Show(new GenericWeaponItem { id = 7 });
        // The frost mesh is put back first; otherwise the plain one would still be there from the
        // previous call and null would prove nothing.
        looks.Show(null);
        Assert.Same(plain, looks.renderer.mesh);
    }

    /// <summary>
    /// Four seconds at ten shots a second are worth 40 shots, but the clip gives 10, so about 30
    /// are owed. With the aim kept up, the refilled clip of 10 is spent at once, 20 in all. If the
    /// aim drops for a single frame before the reload, the debt is gone and only one new shot falls
    /// into the last 0.05 s.
    /// </summary>
    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 20)]
    public void TheTimeATriggerIsHeldOnAnEmptyClipIsOwedUnlessTheReloadTakesTheAimDown(bool isAimUp, int expected)
    {
        var motor = Motor(GenericWeaponInfo.FireMode.Auto, clip: 10);
        Hold(motor, 4);
        Assert.Equal((10, true), (shots.Count, motor.CanReload()));
        Hold(motor, host.frameSeconds, isReady: isAimUp);
        motor.Reload();
        Hold(motor, 0.05f);
        Assert.Equal(expected, shots.Count);
    }

    /// <summary>
    /// Three separate pulls give a semi-automatic three shots. Single stops after the first,
    /// although its clip of 10 is far from empty, because here Reload stands for working the bolt.
    /// </summary>
    [Theory]
    [InlineData(GenericWeaponInfo.FireMode.SemiAuto, 1 / 60f, 3)]
    [InlineData(GenericWeaponInfo.FireMode.SemiAuto, 0.25f, 3)]
    [InlineData(GenericWeaponInfo.FireMode.Single, 1 / 60f, 1)]
    [InlineData(GenericWeaponInfo.FireMode.Single, 0.25f, 1)]
    public void OnePullIsOneShotAtAnyFrameRateAndABoltWaitsForTheReload(
        GenericWeaponInfo.FireMode mode, float frameSeconds, int expected)
    {
        host.frameSeconds = frameSeconds;
        var motor = Motor(mode, clip: 10);
        for (int pull = 0; pull < 3; pull++)
        {
            Hold(motor, 0.1f, isPulled: false);
            // With frames of 0.25 s this is just two frames, one in which the pull is noticed and
            // one in which it fires; a shorter hold would leave no frame for the shot.
            Hold(motor, 0.5f);
        }

        Assert.Equal(expected, shots.Count);
        motor.Reload();
        // The trigger has stayed down since the third pull. That is no new pull for a
        // semi-automatic, which stays at 3, while Single fires its second shot as soon as the
        // reload has freed it.
        Hold(motor, 0.5f);
        Assert.Equal(mode == GenericWeaponInfo.FireMode.Single ? 2 : 3, shots.Count);
    }

    [Theory]
    [InlineData(GenericWeaponInfo.FireMode.Auto, 1)]
    [InlineData(GenericWeaponInfo.FireMode.SemiAuto, 1)]
    [InlineData(GenericWeaponInfo.FireMode.Burst, 5)]
    public void APullFiresInTheFrameAfterItAndEvenIfLetGoBeforeTheAimIsUp(GenericWeaponInfo.FireMode mode, int expected)
    {
        var motor = Motor(mode, clip: 20);
        Hold(motor, 0.05f, isReady: false);
        // The trigger is already up when the aim becomes ready, so whatever fires here comes from
        // the remembered pull. Half a second is enough for a whole burst, five shots at 0.05 s
        // apart.
        Hold(motor, 0.5f, isPulled: false);
        Assert.Equal(expected, shots.Count);

        // Once the aim is up, a one-frame click is a shot, in the frame after it; the release ends automatic fire.
        shots.Clear();
        Hold(motor, host.frameSeconds);
        Assert.Empty(shots);
        Hold(motor, 0.5f, isPulled: false);
        Assert.Equal(mode == GenericWeaponInfo.FireMode.Burst ? 5 : 1, shots.Count);
    }

    /// <summary>
    /// Four reloads meet a clip of three: Fill is full after the first, Increment climbs 1, 2, 3,
    /// and the last call checks that a full clip stays at 3.
    /// </summary>
    [Theory]
    [InlineData(GenericWeaponInfo.ReloadType.Fill, new[] { 3, 3, 3, 3 })]
    [InlineData(GenericWeaponInfo.ReloadType.Increment, new[] { 1, 2, 3, 3 })]
    public void AReloadFillsTheClipOrAddsOneShotButNeverPastTheTop(GenericWeaponInfo.ReloadType type, int[] clips)
    {
        var info = new GenericWeaponInfo { fireRate = 600, maxClipCapacity = 3, reloadType = type };
        var item = new GenericWeaponItem { weaponInfo = info };
        // The motor is made directly because the Motor helper has no parameter for the reload
        // type.
        var motor = item.CreateWeaponMotor(caster, 0, null, null, null, new Gun("main", shots), null);
        Hold(motor, 1);
        Assert.Equal((3, 0), (shots.Count, motor.currentClipCapacity));

        List<int> after = [];
        foreach (int _ in clips)
        {
            motor.Reload();
            after.Add(motor.currentClipCapacity);
        }

        Assert.Equal(clips, after);
        Assert.False(motor.CanReload());
    }

    /// <summary>
    /// A burst is five shots but the clip holds three, so it ends early as main, side, main. Both
    /// guns write to the same list, which is what makes the alternation visible.
    /// </summary>
    [Fact]
    public void ABurstOutlastsTheTriggerButNotTheClipAndAlternatesHands()
    {
        var motor = Motor(GenericWeaponInfo.FireMode.Burst, clip: 3, new Gun("side", shots));
        Hold(motor, 0.01f);
        Hold(motor, 1, isPulled: false);
        Assert.Equal(["main", "side", "main"], shots);
        // The two shots that the clip could not supply must not keep the cast open.
        Assert.False(motor.IsProcessingCasting());
    }

    /// <summary>
    /// One second at ten shots a second gives 9 or 10 shots from a clip of 2, so the clip is not
    /// what limits a remote caster.
    /// </summary>
    [Fact]
    public void AnotherPeersWeaponNeverRunsDry()
    {
        caster.isRemote = true;
        Hold(Motor(GenericWeaponInfo.FireMode.Auto, clip: 2), 1);
        Assert.InRange(shots.Count, 9, 10);
    }

    [Fact]
    public void HeldWeaponsFireFromEachMuzzleInTurn()
    {
        // The targets share their x with the muzzles, so the hits tell which muzzle fired. A clip
        // of three goes main, side, main: two hits on the right, one on the left.
        var (left, right) = (Spawn(-3, 5), Spawn(3, 5));
        var shot = Define(new InstantAttackDef { explodeRadius = 0, targetHitRadius = 0 });
        var item = new GenericWeaponItem
        {
            weaponAbilityDef = new() { ability = new InstantAttackCastingAbilityDef { instantAttackDef = shot } },
            weaponInfo = new() { fireRate = 600, maxClipCapacity = 3 },
        };
        var main = new Entity("Main").Add(new GenericCharacterWeapon { shootTransform = Muzzle(3) });
        var side = new Entity("Side").Add(new GenericCharacterSideWeapon { shootTransform = Muzzle(-3) });
        main.SetupWeapon(caster, item, 0, [], []);
        // The main motor receives the side weapon before that one has been set up, so it must not
        // need the side's item at this point. Later only the main motor is driven, and it fires
        // for both hands.
        main.SetupWeaponMotor(side, null);
        side.SetupWeapon(caster, item, 0, [], []);
        side.SetupWeaponMotor(main);

        Hold(main.weaponMotor!, 1);
        Assert.Equal((2, 1), (right.hits.Count, left.hits.Count));

        static Transform Muzzle(float x) => new Entity("Muzzle") { transform = { position = new(x, 1, 0) } }.transform;
    }

    [Fact]
    public void ASingleShotWeaponWaitsForItsBoltWhichCanBeWorkedOnlyOnceItsDelayHasPassed()
    {
        var weapon = new Entity("Rifle").Add<GenericCharacterWeapon>();
        var info = new GenericWeaponInfo
        {
            fireMode = GenericWeaponInfo.FireMode.Single,
            fireRate = 600,
            maxClipCapacity = 2,
            boltActionDelay = 0.2f,
        };
        weapon.shootTransform = weapon.transform;
        weapon.SetupWeapon(caster, new GenericWeaponItem { weaponInfo = info }, 0, [], []);
        weapon.SetupWeaponMotor(null, null);
        // After the first shot one round is left but the bolt delay of 0.2 s has not yet run out,
        // so there is ammunition and still no bolt action.
        Pull(0.1f);
        Assert.Equal(
            (1, true, false), (weapon.GetCurrentClipCapacity(), weapon.HasAmmoToCast(), weapon.CanBoltAction()));

        // A fresh pull does not fire while the bolt is unworked, so the capacity stays at 1;
        // meanwhile the delay passes.
        Pull(0.2f);
        Assert.Equal((1, true), (weapon.GetCurrentClipCapacity(), weapon.CanBoltAction()));
        weapon.BoltAction();
        Assert.False(weapon.CanBoltAction());
        Pull(0.1f);
        Assert.Equal((0, false), (weapon.GetCurrentClipCapacity(), weapon.HasAmmoToCast()));

        void Pull(float seconds)
        {
            // One step with the trigger up comes first, so that the steps after it count as a new
            // pull rather than a continued one.
            weapon.WhileCasting(false, null, host.frameSeconds, 1);
            for (float held = 0; held < seconds; held += host.frameSeconds)
            {
                RunFrames();
                weapon.WhileCasting(true, null, host.frameSeconds, 1);
            }
        }
    }

    [Fact]
    public void SettingUpHidesAttachmentsAndDropsThoseNotAllowed()
    {
        var (skin, plain, trim) = (new WeaponSkinItem(), new WeaponSkinItem(), new Entity("Trim"));
        var weapon = new Entity("Gun").Add<GenericCharacterWeapon>();
        var fancy = weapon.entity.Add(new Fitting { item = skin, visibleSceneObjects = [trim] });
        var standard = weapon.entity.Add(new Fitting { item = plain });
        List<WeaponAttachmentItem> equipped = [skin];
        // The item allows no attachments, so the skin is removed from the caller's own list, which
        // is changed in place.
        weapon.SetupWeapon(caster, new GenericWeaponItem(), 0, equipped, []);

        Assert.Equal((0, false), (equipped.Count, trim.isActive));
        // The lookup goes by the list passed in, not by what survived the setup: the skin finds
        // its fitting, and an empty list falls back to the one for the second argument.
        Assert.Same(fancy, weapon.GetWeaponAttachment([skin], plain));
        Assert.Same(standard, weapon.GetWeaponAttachment([], plain));
    }

    [Fact]
    public void AProxyLoadsEachSkinOnceUntilItsWeaponIsDestroyed()
    {
        var template = Entity.Dormant("Gun");
        template.Add<GenericCharacterWeapon>();
        template.Add<AssetBundles.BundleMaterialLoader>();
        var proxy = new Entity("Stand").Add<CharacterWeaponProxy>();
        (proxy.assetInBundle.assetBundleName, proxy.assetInBundle.assetName) = ("weapons", "Gun");
        proxy.assetInBundle.SetAsset(template);
        var (skin, loads) = (new WeaponSkinItem(), 0);
        proxy.Setup();
        Assert.Equal((null, 0), (proxy.instantiatedAsset, proxy.transform.childCount));

        // Only a change of skin loads: the first null and the first skin count, their repeats do
        // not, giving 2. The cast gives the collection expression the target type that foreach
        // does not supply.
        foreach (var each in (WeaponSkinItem?[])[null, null, skin, skin]) proxy.Show(each, false, () => loads++);
        Assert.Equal(2, loads);
        // Destroying the copy also forgets which skin was loaded, so the same skin loads a third
        // time, and one child shows that no old copy is left.
        proxy.Hide(destructive: true);
        proxy.Show(skin, false, () => loads++);
        Assert.Equal((3, 1), (loads, proxy.transform.childCount));
    }

    WeaponMotor Motor(GenericWeaponInfo.FireMode mode, int clip, IWeapon? side = null) => new GenericWeaponItem
    {
        weaponInfo =
            new() { fireMode = mode, fireRate = 600, maxClipCapacity = clip, shotsPerBurst = 5, burstInterval = 0.05f },
    }.CreateWeaponMotor(caster, 0, null, null, null, new Gun("main", shots), side);

    /// <summary>
    /// Runs the frames of a hold. WhileCasting comes after PhysicsStep, so a change of the trigger
    /// can reach the physics step only in the next frame.
    /// </summary>
    void Hold(WeaponMotor motor, float seconds, bool isPulled = true, float speed = 1, bool isReady = true)
    {
        // The margin of a millisecond absorbs the rounding error of the summed frame times, which
        // could otherwise add a frame. A hold of exactly one frame length thus runs once.
        for (float held = 0; held < seconds - 1e-3f; held += host.frameSeconds)
        {
            RunFrames();
            motor.PhysicsStep(caster, null, host.frameSeconds, speed);
            motor.WhileCasting(isPulled, isReady, null, host.frameSeconds, speed);
        }
    }

    sealed class Fitting : WeaponAttachment
    {
        public WeaponAttachmentItem? item;

        public override WeaponAttachmentItem? GetIdentity() => item;
    }

    /// <summary>
    /// Records a shot only after the cast is done, so preparing or charging leaves no trace in the
    /// list.
    /// </summary>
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
