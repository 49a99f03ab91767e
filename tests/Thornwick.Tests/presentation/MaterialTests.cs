/*
 * Checks the effects that change a renderer's materials: hurt glow, status overlays, dissolving,
 * timed activations, float properties and lasers. Many of them draw on private instances from
 * MaterialInstancePool, so the tests look both at the renderer and at the shared material, which
 * must stay as it was. Instances go back to the pool when a character is destroyed and may be
 * handed out again, so no keyword may be left on them. Character, Effects and Status build the
 * common setups, and time is advanced with RunFrames and RunSeconds.
 */
using ObjectPooling;
using static Thornwick.MaterialEffectHandler;

namespace Thornwick.Tests;

public sealed class MaterialTests : PresentationTest
{
    const string Glow = StatusMaterialHandler.hurtRimLightOn;

    readonly Material shared = new("Lit"), dissolve = new("Lit/Dissolve");

    [Fact]
    public void AHitGlowsForAQuarterOfASecondOnAPrivateCopy()
    {
        var (renderer, status, _) = Character();
        status.PlayHurtRimLight();
        // Just short of the quarter second. The 0.04 seconds that follow make 0.28, just past it.
        RunSeconds(0.24f);
        Assert.True(renderer.material!.HasKeyword(Glow));
        Assert.False(shared.HasKeyword(Glow));

        RunSeconds(0.04f);
        Assert.False(renderer.material.HasKeyword(Glow));
    }

    /// <summary>
    /// The character is destroyed either one frame into the dissolving or 61 frames into it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void ACharacterThatDissolvedInMidGlowHandsOnNoGlow(int framesUntilDestroyed)
    {
        var (renderer, status, effects) = Character();
        status.PlayHurtRimLight();
        RunFrames(2);
        // Kept from before the dissolving takes its place on the renderer, because both instances
        // have to be checked afterwards.
        var worn = renderer.material!;
        effects.Play("Dissolve");
        RunFrames(1 + framesUntilDestroyed);
        var dissolving = renderer.material!;
        renderer.entity.DestroyNow();

        // The pool hands out the very instance the character wore, so a keyword left on it would
        // make the next character glow unhurt.
        Assert.Same(worn, MaterialInstancePool.GetMaterialInstance(shared));
        Assert.False(worn.HasKeyword(Glow) || dissolving.HasKeyword(Glow));
    }

    [Fact]
    public void TheHighestOverlayFadesInLastOnTheRendererEvenBeforeTheFirstFrame()
    {
        // Destroying a first character fills the pool, so the second may get used instances
        // instead of fresh ones.
        Character().renderer.entity.DestroyNow();
        var (renderer, status, _) = Character();
        CharacterStatusModifierIdentifierItem low = Status("Low", 1), high = Status("High", 3);
        // Removing a status that was never added must change nothing, even before the first frame.
        status.RemoveStatusModifier(low);
        status.AddStatusModifier(high);
        status.AddStatusModifier(low);
        // High has layer 3 and wins over Low with 1, although Low was added later. One overlay is
        // worn at a time, behind the renderer's own material.
        Assert.Equal(["Lit", "High"], renderer.materials.Select(material => material.name));

        RunSeconds(0.4f);
        status.PlayHurtRimLight();
        RunFrames();
        var overlay = renderer.materials[1];
        Assert.True(overlay.color.a > 0.98f && overlay.HasKeyword(Glow));

        status.RemoveStatusModifier(high);
        // The keyword must be gone as soon as the overlay is taken off, since its instance may be
        // used again elsewhere.
        Assert.False(overlay.HasKeyword(Glow));
        // Low takes over from the start of its fade, with an alpha of 0.
        Assert.Equal(("Low", 0), (renderer.materials[1].name, renderer.materials[1].color.a));
        status.RemoveStatusModifier(low);
        Assert.Single(renderer.materials);
    }

    [Fact]
    public void AnEffectRunsItsPropertyAndSurvivesTheLossOfItsInstances()
    {
        // Both slots share one material, and the effect has a single setup, so it replaces the
        // first slot and leaves the second alone.
        var renderer = new MeshRenderer { materials = [shared, shared] };
        var handler = Effects();
        handler.materialEffects[0].resetMaterialAfterPlay = true;
        Make("Prop", renderer, handler);
        handler.Play("Dissolve");
        RunSeconds(1);
        // One second into a run from 0 to 1 over two seconds.
        Assert.Equal(0.5f, renderer.material!.GetFloat("_Dissolve"), 0.02f);
        Assert.Same(shared, renderer.materials[1]);
        RunSeconds(1.1f);
        Assert.Same(shared, renderer.material);

        // Acts as a scene load that replaces all others, after which the pool must not hand out
        // instances that were destroyed.
        MaterialInstancePool.OnSceneLoaded(Scenes.persistent, SceneLoadMode.Single);
        handler.Play("Dissolve");
        Assert.False(renderer.material.isDestroyed);
    }

    /// <summary>
    /// With 0 the animator wakes in the frame that spawns it and fires the entry without delay.
    /// With 2 it wakes after that moment has passed, and the missed entry is not made up for.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void ATimetableFiresEachEntryOnceInTheFrameThatCrossesItsDelay(int framesLate, bool firesTheFirst)
    {
        var (first, second) = (new Entity("First"), new Entity("Second"));
        var animator = Make("Effect").Add(new GeneralMaterialEffectAnimator
        {
            objectActivations =
            [
                new() { activatedObject = first },
                new() { activatedObject = second, activationDelay = 1 },
            ],
        });
        animator.enabled = false;
        Make("Pool", new SpawnsInItsTick(animator, wakesIt: framesLate == 0));
        RunFrames(1 + framesLate);
        if (framesLate > 0)
        {
            animator.enabled = true;
            RunFrames();
        }
        Assert.Equal((firesTheFirst, false), (first.isActive, second.isActive));

        // Switched off by hand, so that firing a second time would be seen.
        first.isActive = false;
        RunSeconds(1);
        Assert.Equal((false, true), (first.isActive, second.isActive));
    }

    [Fact]
    public void AFloatControllerDrivesACopyAndGivesTheOriginalBack()
    {
        var renderer = new MeshRenderer { materials = [shared, dissolve] };
        var controller = new MaterialFloatPropertyController
        {
            originalMaterial = dissolve,
            propertyName = "_Dissolve",
            value = 0.3f,
        };
        // Called by hand, since no scene is loaded here to do it.
        controller.AfterLoad();
        Make("Prop", renderer, controller);
        RunFrames();
        // The value of 0.3 goes to a copy in the second slot, where the original was found, while
        // the original keeps 0.
        Assert.Equal((0.3f, 0), (renderer.materials[1].GetFloat("_Dissolve"), dissolve.GetFloat("_Dissolve")));

        controller.ReadValue(dissolve);
        Assert.Equal(0, controller.value);
        // Removing the controller must put the original back, or the renderer would keep a copy
        // that nobody drives any more.
        controller.DestroyNow();
        Assert.Same(dissolve, renderer.materials[1]);
    }

    [Fact]
    public void ALaserEndsAtTheFirstWallAndDiesAwayWhenSwitchedOff()
    {
        // A box one unit deep centred at 5.5 has its near face at 5, which is where the beam must
        // end.
        Make("Wall", new BoxCollider { center = new(0, 0, 5.5f) });
        var (start, end, line) =
            (new LaserPointEffect(), new LaserPointEffect(), new Line { material = new("Effects/Laser") });
        var laser = new LaserController { always = false, startPointEffect = start, endPointEffect = end };
        Make("Laser", laser, start, line, new LaserLine { endPoint = Make("End", end).transform });
        var faintRed = Color.red.WithAlpha(0.4f);
        // Set before the first frame and while the laser is off, so the colour must be kept until
        // it emits.
        laser.ChangeColor(faintRed);
        RunFrames();
        Assert.False(line.enabled);

        laser.SetEmit(true);
        RunFrames();
        Assert.Equal((true, 0, faintRed, faintRed),
            (line.enabled, laser.globalImpactProgress, line.material.GetColor("_FinalColor"), line.startColor));
        AssertNear(new(0, 0, 5), end.transform.position);
        laser.SetEmit(false);
        // The beam may take up to a second to die away, so it is checked shortly after that.
        RunSeconds(1.1f);
        Assert.False(line.enabled);
    }

    /// <summary>
    /// The layer decides which of several active statuses is shown, and the pooled object carries
    /// the overlay's material under the same name.
    /// </summary>
    static CharacterStatusModifierIdentifierItem Status(string name, int layer) => new()
    {
        statusModifierVFXLayer = layer,
        statusModifierVFXObject = Pooled(
            name, new StatusModifierVFX
            {
                material = new("Effects/Overlay") { name = name },
                colorProperties = ["_Color", "_None"],
            }),
    };

    /// <summary>
    /// Makes a new handler at each call, so a test can change its settings without touching
    /// another's.
    /// </summary>
    MaterialEffectHandler Effects() => new()
    {
        materialEffects =
        [
            new MaterialEffect
            {
                identifier = "Dissolve",
                materialSetups =
                [
                    new()
                    {
                        materialTemplate = dissolve,
                        properties = [new() { propertyName = "_Dissolve", endValue = 1, time = 2 }],
                    },
                ],
            },
        ],
    };

    (Renderer renderer, StatusMaterialHandler status, MaterialEffectHandler effects) Character()
    {
        // All three sit on one entity, so the glow and the dissolving compete for the same
        // renderer.
        var entity = Make("Character", new MeshRenderer { material = shared }, new StatusMaterialHandler(), Effects());
        return (entity.Get<Renderer>(), entity.Get<StatusMaterialHandler>(), entity.Get<MaterialEffectHandler>());
    }

    /// <summary>Spawns the way a pool does, in the middle of a frame.</summary>
    sealed class SpawnsInItsTick(GeneralMaterialEffectAnimator spawned, bool wakesIt) : Behaviour
    {
        /// <summary>
        /// Runs once and then disables itself. The animator is told of the spawn before it is
        /// enabled, so its delays count from this frame even if it wakes later.
        /// </summary>
        protected override void Tick()
        {
            ((IPoolObjectCallback)spawned).OnSpawned(null!);
            spawned.enabled = wakesIt;
            enabled = false;
        }
    }
}
