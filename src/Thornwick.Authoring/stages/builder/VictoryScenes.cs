using ZuEngine.Story;

namespace Thornwick.Authoring;

/// <summary>Each hero's pose after a won stage, which stays on behind the result pages.</summary>
public sealed class VictoryScenes : IContentModule
{
    const string Identifier = "PveEndGameCutscene";

    /// <summary>A held last frame would freeze the hero, so the scene outlasts any look at the results.</summary>
    const float Seconds = 3600;

    readonly ContentSet content;

    public VictoryScenes(ContentSet content)
    {
        this.content = content;
        var (characters, models, weapons) =
            (content.Use<Characters>(), content.Use<HeroModels>(), content.Use<WeaponModels>());
        Give(characters.warden, models.Warden().Wielding(OwnGun(weapons.Rifle())));
        Give(characters.lamplighter, models.Lamplighter().Wielding(OwnGun(weapons.HandCannon())));
    }

    static Entity OwnGun(WeaponModel gun)
    {
        gun.entity.Get<HeldWeaponLooks>().showsLocalPlayersWeapon = true;
        return gun.entity;
    }

    public Entity Podium() => new Entity("Podium").With(new CharacterBasedCutscene { identifier = Identifier });

    void Give(CharacterItem hero, Figure figure)
    {
        var clips = content.Use<HeroModels>().clips;
        var (actor, lens) = (UnitEffects.FitActor(figure).entity, CutsceneBuilder.Lens(40));

        // The room's heroes stay where the stage left them, and so do enemies that a goal left behind or that are
        // still falling, which may be right behind the podium; the pose is the hero's own, so the lens leaves every
        // character out, fallen or standing.
        lens.Get<Camera>().layers &= ~LayerMask.Of(GameLayer.Player, GameLayer.Mob, GameLayer.Ragdoll);
        var director = new Director
        {
            duration = Seconds,
            tracks =
            [
                new ClipTrack { actor = actor.transform, clip = clips.victory },
                new ClipTrack { actor = actor.transform, clip = clips.menuIdle, from = clips.victory.seconds + 1,
                    blendIn = 0.6f },
                new MotionTrack
                {
                    target = lens.transform,
                    keys =
                    [
                        MotionTrack.Key.Looking(0, new(1.2f, 1.1f, 2.8f), new(0, 1.25f, 0)),
                        MotionTrack.Key.Looking(2.2f, new(-0.6f, 1.2f, 3.9f), new(-1.2f, 1.1f, 0)),
                    ],
                },
            ],
        };
        // Near white, so that the results show the hero's clothes in their own colours: an amber lamp this close
        // turned the blue of the coat grey and the brown of the leather orange.
        var lamp = new Entity("Lamp").At(1, 2, 2.5f)
            .With(new Light { color = Palette.parchment, range = 7, intensity = 0.9f });
        var template =
            new Entity($"{hero.name} Victory").With(director, new CutsceneCostumeManager()).Holding(actor, lens, lamp);
        hero.characterBasedCutscenes =
            [.. hero.characterBasedCutscenes,
                new() { identifier = Identifier, cutsceneTemplate = content.Proxy("cutscenes", template) }];
    }
}
