/*
 * Builds a scene of six figures, two heroes and four enemies, and checks that a change of clip
 * moves them. Parade, listed in modules, adds the scene to a bundle; Play loads it by the same two
 * constants and runs three steps on that one loaded scene, so the loading step has to come first.
 * Each figure carries a ClipPlayer with two clips, of which the attack step plays the second.
 */
using Thornwick.Authoring;
using ZuEngine.Poses;

namespace Thornwick.Scenarios;

/// <summary>The whole cast goes through a bundle and plays its clips in the town's light.</summary>
public sealed class CastScenario : Scenario
{
    const string BundleName = "scenes/cast", SceneName = "Cast";

    public override Type[] modules => [typeof(Parade)];

    protected override void Play()
    {
        Step("The heroes run at the briars", () =>
        {
            LoadScene(BundleName, SceneName);
            Camera.main!.entity.At(0.3f, 1.9f, -4.6f).Turned(0, 6);
            RunSeconds(0.4f);
        });
        Step("Everyone attacks", () =>
        {
            // The array fixes the order of the players, so that index i pairs each head with its
            // earlier place. Heads are measured before the new clips start, and 0.6 s later all
            // six must be more than 1 cm away.
            var players = Scenes.FindAll<ClipPlayer>().ToArray();
            var before = Array.ConvertAll(players, HeadOf);
            foreach (var player in players) player.Play(player.clips[1]);
            RunSeconds(0.6f);
            ExpectEqual(6, players.Where((player, i) => Vector3.Distance(HeadOf(player), before[i]) > 0.01f).Count());
        });
        Step("The heroes from the front", () =>
        {
            Camera.main!.entity.At(0.9f, 1.5f, 0.9f).Turned(198, 8);
            RunFrames(2);
        });
    }

    static Vector3 HeadOf(ClipPlayer player) =>
        player.entity.FindAllInChildren<Transform>().First(bone => bone.name == Bones.Head).position;

    sealed class Parade : IContentModule
    {
        public Parade(ContentSet content)
        {
            var (heroes, guns) = (content.Use<HeroModels>(), content.Use<WeaponModels>());
            var (enemies, clips) = (content.Use<EnemyModels>(), heroes.clips);
            content.Bundle(BundleName).AddScene(
                SceneName,
                TownCorner.Build(content),
                Playing(heroes.Warden().Wielding(guns.Rifle().entity), clips.run, clips.aim).At(-0.7f, 0, -1.8f),
                Playing(heroes.Lamplighter().Wielding(guns.HandCannon().entity), clips.sprint, clips.idle)
                    .At(1.3f, 0, -1.6f),
                Enemy(enemies.thornling, enemies.thornling.lunge).At(0.3f, 0, 1.6f),
                Enemy(enemies.spitter, enemies.spitter.spit).At(-3.4f, 0, 1.5f),
                Enemy(enemies.watchstone, enemies.watchstone.attack).At(4.6f, 0, 1.5f),
                Enemy(enemies.briarHulk, enemies.briarHulk.volley).At(1.6f, 0, 5));
        }

        static Entity Enemy(EnemyModel kind, Act attack) => Playing(kind.Create(), kind.idle, attack).Turned(180);

        /// <summary>
        /// The order of the clips counts: the attack step plays clips[1], so a figure given fewer
        /// than two would make it throw.
        /// </summary>
        static Entity Playing(Authoring.Figure figure, params List<Clip> clips) =>
            figure.entity.With(new ClipPlayer { clips = clips, playsWhenEnabled = true });
    }
}
