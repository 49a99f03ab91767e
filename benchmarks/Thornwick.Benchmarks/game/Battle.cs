using Thornwick.App;
using Thornwick.Server;
using Thornwick.UI;

namespace Thornwick.Benchmarks;

/// <summary>
/// The real game against its own back end, fighting in Market Square: a hero who is kept standing, a crowd of enemies
/// on it and a cloud of shots in flight. Frames are driven one at a time, so that each can be timed on its own.
/// </summary>
sealed class Battle : IDisposable
{
    public const string StageName = "Market Square";
    const string Character = "The Warden", Enemy = "Thornling";
    const int Shots = 200, Patience = 120 * 60;

    readonly BackEndProcess backEnd;
    readonly Random random = new(1);
    readonly List<Unit> enemies = [];

    /// <param name="folder">Holds the profile and the back end's data; given again, it starts warm.</param>
    public Battle(string folder, Func<string, Host> openHost)
    {
        backEnd = new BackEndProcess(Folders.content, Path.Combine(folder, "server"), BackEndPorts.Free());
        var host = openHost(Path.Combine(folder, "profile"));
        if (!backEnd.ready.Result) throw new InvalidOperationException($"The back end did not start:\n{backEnd.output}");

        Game.Start(host, Folders.content, backEnd.address);
        Game.Launch();
    }

    /// <summary>Accepts the download on a first start.</summary>
    public void ReachTitle() => RunUntil(() =>
    {
        if (TitleScreenHelper.confirmDialog is { isShowing: true } notice) notice.Confirm();
        return TitleScreenUI.instance != null && TitleScreenUI.instance.tapToContinueObject.isActiveInScene;
    });

    /// <summary>Starts Market Square afresh, from wherever the game is.</summary>
    public void EnterStage() =>
        // The evening party stage shares the name, and comes later.
        EnterStage(GameStageDatabase.instance.gameStages.First(each => each.name == StageName));

    public void EnterStage(GameStage stage)
    {
        var character = GameItemDatabase.instance.GetItemsOfType<CharacterItem>().Single(each => each.name == Character);
        SoloStage.Enter(stage, SoloStage.Loadout(character));
        RunUntil(() => !TwkGameContext.isSoloGame);
        RunUntil(() => SoloStage.isPlaying);
        enemies.Clear();
    }

    /// <summary>Gives the stage up, as its pause menu does, and waits until the town has loaded.</summary>
    public void LeaveStage()
    {
        var manager = GameManager.instance!;
        string town = Path.GetFileNameWithoutExtension(manager.GetGiveUpScene());
        manager.GiveUp();
        RunUntil(() => Scenes.Find(town) != null && Scenes.Find(SceneLoadingManager.LoadingSceneName) == null);
        enemies.Clear();
    }

    /// <summary>Brings the enemies that fight the hero up to this many, in rings around it.</summary>
    public void SummonUpTo(int count)
    {
        var spawn = AbilityDatabase.instance.GetItemsOfType<UnitSpawnDef>().First(each => each.assetID == Enemy);
        var hero = Player.mine!.GetPosition();
        for (int i = enemies.Count; i < count; i++)
        {
            float angle = i * 2.4f, distance = 4 + i % 7;
            var where = hero + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
            int before = Unit.all.Count;
            spawn.Spawn(where, Quaternion.Looking((hero - where).flat), null, null, null);
            RunUntil(() => Unit.all.Count > before);
            enemies.Add(Unit.all[^1]);
        }
    }

    /// <summary>
    /// Keeps the hero alive and the shots in the air, outside the frame itself, so that what this driver costs is
    /// not counted as the game's.
    /// </summary>
    public void Prepare()
    {
        Player.mine?.health.HealMaster(uint.MaxValue);
        if (enemies.Count == 0) return;

        var definition = AbilityDatabase.instance.GetItemsOfType<ProjectileDef>()[0];
        for (int flying = CountShots(); flying < Shots; flying++)
        {
            var caster = (MobCharacter)enemies[random.Next(enemies.Count)];
            float angle = random.NextSingle() * MathF.Tau;
            var direction = new Vector3(MathF.Cos(angle), 0.15f, MathF.Sin(angle)).normalized;
            ProjectileManager.instance!.CreateProjectile(
                caster, definition, caster.GetPosition() + Vector3.up, direction, null, false, null);
        }
    }

    /// <summary>Logs an error unless the fight is as big as it should be, since otherwise its figures mean nothing.</summary>
    public void Check(int count)
    {
        int standing = 0;
        foreach (var enemy in enemies)
        {
            if (!enemy.IsDead()) standing++;
        }

        int shots = CountShots();
        Console.WriteLine($"{standing} enemies and {shots} shots");
        if (standing < count || shots < Shots * 3 / 4)
            Log.Error($"The battle has {standing} enemies of {count}, and {shots} shots in flight of {Shots}");
    }

    public void Step()
    {
        Prepare();
        Engine.RunFrame();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    public void Dispose()
    {
        var host = Engine.host;
        Engine.Stop();
        (host as IDisposable)?.Dispose();
        backEnd.Dispose();
    }

    static int CountShots()
    {
        int flying = 0;
        foreach (var shot in Scenes.FindAll<Projectile>())
        {
            if (!shot.isDespawned) flying++;
        }

        return flying;
    }

    static void RunUntil(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame > Patience) throw new TimeoutException("The game did not get there in time");

            Engine.RunFrame();
        }
    }
}
