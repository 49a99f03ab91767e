/*
 * Takes one game through camera, costumes, fight, sound, screen effects and settings, checking
 * figures at each step. Play fixes the order, and steps lean on what earlier ones left: the screen
 * effects work on the arena as the sound steps leave it, and the last step reads settings stored
 * before the restart. PlayScreenEffects lets the window draw every frame, which PlaySettings takes
 * back. The checks reach the camera through rig, and its effects through eye.
 */
using MobileGraphics;
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// The camera, the settings and every effect, in the arena. Each step ends where its picture tells most.
/// </summary>
public sealed partial class PresentationScenario : ArenaScenario
{
    /// <summary>
    /// Looked up at each use, so no step holds on to a camera from before an arena was entered or
    /// the game restarted.
    /// </summary>
    static PlayerCameraController rig => PlayerCameraController.instance!;

    static Entity eye => rig.camera.entity;

    protected override void Play()
    {
        PlayCamera();
        PlayCostumes();
        PlayFight();
        PlaySound();
        PlayScreenEffects();
        PlaySettings();
    }

    static void ExpectNear(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Expect(Vector3.Distance(expected, actual) <= tolerance, $"{expected}, but found {actual}");

    static Renderer SkinOf(Unit unit) => unit.FindInChildren<StatusMaterialHandler>()!.Get<Renderer>();

    /// <summary>
    /// Builds a loadout from item names by looking up their ids. The crown and cloak are the same
    /// for whichever hero is named, so the arena's hero and the preview can be dressed alike.
    /// </summary>
    static PlayerGameData Dressed(string character)
    {
        TwkInventoryItemData Record<T>(string name) where T : GameItem => new() { itemID = Item<T>(name).id };
        return new()
        {
            characterInventoryItem = Record<CharacterItem>(character),
            cosHeadInventoryItem = Record<CostumeItem>("Candle Crown"),
            cosBackInventoryItem = Record<CostumeItem>("Festival Cloak"),
        };
    }

    /// <summary>Seconds until the condition holds.</summary>
    float Timed(Func<bool> condition)
    {
        // Measured on the game's clock, so the result does not depend on how fast frames run, and
        // is only as fine as the frames between two checks.
        float start = Clock.time;
        WaitUntil(condition);
        return Clock.time - start;
    }

    void PlayCamera()
    {
        Step("A fresh profile looks over the shoulder", () =>
        {
            EnterArena();
            // Switched off before the state is set, so that the blender does not choose another
            // one while the camera settles.
            hero.FindInChildren<PlayerCameraStateGroupBlender>()!.enabled = false;
            rig.SetCameraState(PlayerCameraState.Default);
            RunSeconds(1);
            // Half a metre to the side, 1.5 up and 1.9 behind. The offset is in world axes, so it
            // holds only while the hero faces along Z.
            ExpectNear(hero.GetPosition() + new Vector3(0.5f, 1.5f, -1.9f), rig.GetPosition());
            ExpectEqual(60, rig.camera.fieldOfView);
            ExpectEqual((540, 60, 12f), (Quality.renderHeight, Engine.frameRateCap, Quality.shadowDistance));
            ExpectEqual((0.5f, 0.5f), (AudioManager.sfxVolume, AudioManager.musicVolume));
            Expect(!eye.Get<TwkDepthOfField>().enabled);
        });
        Step("The pitch stops at seventy degrees", () =>
        {
            foreach (float pixels in (float[])[500, -500])
            {
                // Twenty frames of 500 pixels push far past the limit. The second round starts
                // from the first limit and has to cross the whole range to reach the other.
                for (int frame = 0; frame < 20; frame++, RunFrames()) Input.MoveMouse(new(0, pixels));
                ExpectEqual(70, MathF.Abs(rig.vertical));
            }
        });
        Step("A wall pulls the camera in and lowers it toward the hero's chest", () =>
        {
            // The camera would hang 1.9 behind the hero, but the wall is 1.3 away, so it has to
            // come nearer.
            PlaceHero(Arena.wall + Vector3.forward * 1.3f);
            // The step before left the pitch at its limit; the offsets below are for a level view.
            rig.SetRotation(0, 0);
            RunSeconds(1);
            var offset = rig.GetPosition() - hero.GetPosition();
            Expect(offset.Z > -0.8f && offset.Y is > 1.1f and < 1.45f, $"a near, lowered camera, but found {offset}");
        });
    }

    void PlayCostumes()
    {
        Step("A cloak and a crown run with the hero", () =>
        {
            EnterArena(Dressed(Warden));
            var cloak = hero.FindInChildren<CostumeSkin>()!.skinnedMeshRenderer!;
            // The lowest vertex of the unposed mesh stands for the hem. Its index then finds the
            // same vertex in any pose.
            int hem = Array.IndexOf(cloak.mesh!.positions, cloak.mesh.positions.MinBy(position => position.Y));
            var resting = cloak.PosedVertex(hem) - hero.GetPosition();
            bot.Steer(Vector3.forward);
            RunSeconds(0.8f);
            // Both positions are relative to the hero, so the run itself does not count. Under
            // 0.05 the cloak would be stiff, and at 1 or more it would have come away from the
            // body.
            Expect(Vector3.Distance(resting, cloak.PosedVertex(hem) - hero.GetPosition()) is > 0.05f and < 1);
            Expect(cloak.isVisible && hero.FindInChildren<CostumeMountingPoint>()!.Get<Renderer>().isVisible);
        });
        Step("Another costume leaves no old pieces, and a preview wears them too", () =>
        {
            PlaceHero(Vector3.Zero);
            hero.FindInChildren<CostumeManager>()!.EquipCostumes(
                [Item<CostumeItem>("Moonlit Spirit")], loadAsync: true);
            // The costume loads asynchronously, so the swap is given a few frames before it is
            // judged.
            RunFrames(5);
            Expect(Scenes.FindFirst<CostumeSkin>(true) == null && Scenes.FindFirst<CostumeMountingPoint>(true) == null);
            ExpectEqual("Lit/Spectral", SkinOf(hero).material!.shader.name);

            var lamplighter = Item<CharacterItem>(Lamplighter);
            var preview =
                Template.Spawn(lamplighter.previewObject.asset!, new(1.4f, 0, 1.2f), Quaternion.Euler(0, 240, 0))
                .Get<CharacterPreview>();
            preview.Setup(lamplighter);
            preview.EquipCostumes(CostumeManager.GetCostumes(Dressed(Lamplighter)));
            // The camera has to draw the preview's layer for the worn cloak to count as visible.
            rig.camera.layers |= LayerMask.Of(GameLayer.Preview);
            RunSeconds(0.3f);
            var worn = preview.FindInChildren<CostumeSkin>()!.skinnedMeshRenderer!;
            Expect(worn.isVisible);
            var head = preview.FindAllInChildren<Transform>().First(bone => bone.name == Authoring.Bones.Head);
            var (pose, swing) = (head.rotation, 0f);
            // Keeps the widest turn within a second, since an idle motion may be back at its first
            // pose when the second ends.
            for (int frame = 0; frame < FramesPerSecond; frame++, RunFrames())
                swing = MathF.Max(swing, Maths.Angle(pose, head.rotation));
            Expect(swing > 0.5f, $"the preview to be animated, but its head turned {swing:0.00} degrees");
        });
        Step("Props stay only for the hero they are meant for", () =>
        {
            CharacterItemProxy Proxy(string name) => new() { itemID = (int)Item<CharacterItem>(name).id };
            Behaviour[] props =
            [
                new EnableObjectByCharacter { character = Proxy(Warden) },
                new EnableObjectByCharacter { character = Proxy(Lamplighter) },
                new EnableObjectByOwnedCharacter { ownedCharacter = Proxy(Lamplighter) },
            ];
            foreach (var prop in props) new Entity("Prop").Add(prop);
            RunFrames();
            // The hero is the Warden, so just the first prop stays. The frame before this lets the
            // props decide.
            Expect(props.Select(prop => prop.entity.isActive).SequenceEqual([true, false, false]));
        });
    }

    void PlayScreenEffects()
    {
        Step("A flash leaves an after-image", () =>
        {
            // These effects show what earlier frames drew.
            window?.drawsOnlyScreenshots = false;
            eye.Get<FlashbangEffect>().Flashbang(1, 1, 1, blindDuration: 0.1f, afterimageDuration: 0.6f);
            RunFrames(4);
            // Turned after the flash, so that the after-image differs from the view behind it.
            rig.SetRotation(15, 0);
            RunSeconds(0.3f);
            Expect(eye.Get<FlashbangEffect>().IsBlinded(orRecoveringFromBlind: true));
        });
        Step("A frozen picture fades into a new look", () =>
        {
            // The flash must be over, or it would mix with the picture about to be frozen.
            WaitUntil(() => !eye.Get<FlashbangEffect>().enabled);
            ScreenFader.PrepareScreenFading();
            // A frame runs between preparing and the new look, so that the frozen picture still
            // has the old one.
            RunFrames();
            var reference = Template.Spawn(Authoring.CameraEffects.Reference(saturation: 0));
            eye.Get<CameraEffectUser>().SetCameraEffects(reference.Get<CameraEffectReference>());
            rig.SetRotation(60, 0);
            ScreenFader.StartScreenFading(1);
            RunSeconds(0.5f);
            // Single also fails if the new look was added beside an old one.
            ExpectEqual(0, eye.FindAll<ColorGrading>().Single().saturation);
        });
        Step("A vignette closes in", () =>
        {
            // The fade takes 1 s and the step before ran 0.5 s of it, so about half a second is
            // left. This step cannot be moved away from that one.
            Expect(Timed(() => !WaitFor<ScreenFader>().enabled) is > 0.4f and < 0.55f);
            // Brings the colour back, so that the pictures that follow are not grey.
            eye.Get<ColorGrading>().saturation = 1;
            eye.Add(new MobileVignette { vignettingExtend = 0.3f });
            eye.Add<EnableDepthNormals>();
            RunFrames(2);
            Expect(rig.camera.providesDepthNormals);
        });
        Step("One texture wipes another away", () =>
        {
            eye.Add(new ScreenTransition
            {
                Material = new("Screen/Wipe"),
                PrevTex = Item<CostumeItem>("Candle Crown").icon.asset!.texture,
                NextTex = Item<CostumeItem>("Festival Cloak").icon.asset!.texture,
                m_Progress = 0.5f,
            });
            eye.Add(new CustomImageEffect { material = new("Hidden/EdgeSmoothing") });
        });
    }

    void PlaySettings()
    {
        Step("The lowest settings", () =>
        {
            window?.drawsOnlyScreenshots = true;
            EnterArena(Lamplighter);
            SetEveryLevel(0);
            RunFrames(2);
        });
        Step("The highest add depth of field", () =>
        {
            // The values come in ascending order, so this climbs from the lowest quality and finds
            // depth of field off below High and on from there.
            foreach (var quality in Enum.GetValues<PostEffectQuality>())
            {
                GraphicsManager.postEffectQuality = quality;
                RunFrames(2);
                ExpectEqual(quality >= PostEffectQuality.High, eye.Get<TwkDepthOfField>().enabled, $"depth of field at {quality}");
            }

            SetEveryLevel(9);
            // Differs from the 0.5 of a fresh profile, so that finding it after the restart proves
            // that it was stored.
            AudioManager.sfxVolume = 0.8f;
            RunFrames(2);
            Expect(eye.Get<TwkDepthOfField>().enabled && eye.Get<EdgeSmoothing>().enabled);
        });
        Step("The game restarts", () => RestartGame());
        Step("The settings have survived", () =>
        {
            RunFrames(2);
            // A profile that had lost its settings would show 540 and 0.5 here, as the first
            // camera step found.
            ExpectEqual((720, true, 0.8f), (Quality.renderHeight, Quality.hasFineShadows, AudioManager.sfxVolume));
        });

        // Casts one number to each setting's enum. A cast does not check the range, so 9 reaches
        // the setters even where an enum has no such value.
        static void SetEveryLevel(int level)
        {
            GraphicsManager.resolution = (Resolution)level;
            GraphicsManager.postEffectQuality = (PostEffectQuality)level;
            GraphicsManager.shadowQuality = (ShadowQuality)level;
            GraphicsManager.shadingQuality = (ShadingQuality)level;
            GraphicsManager.detailQuality = (DetailQuality)level;
            GraphicsManager.textureQuality = (TextureQuality)level;
        }
    }
}
