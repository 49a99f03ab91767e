/*
 * Takes one profile through three runs of the game and judges each by the log lines it leaves.
 * Launch collects the lines, Logged cuts names out of them, and fetched and reached turn those
 * into the bundles asked for and come to. The steps of Play depend on their order: the first run
 * fills the cache and changes the settings, the second plays from that cache and then spoils one
 * bundle and the stored language, and the third has to repair just those two. Fire is played twice
 * in the second run, to show that the pools work again after the stage has been left.
 */
using System.Collections.Concurrent;
using AssetBundles;
using ObjectPooling;
using Thornwick.Data;
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Three runs of one profile: the first fills the cache, the second lives on it, the third updates it.
/// </summary>
public sealed class ContentCacheScenario : Scenario
{
    const string Prefix = "[AssetBundleManager] ", Stage = "Market Square", OutdatedBundle = "gamerule";

    /// <summary>
    /// A concurrent queue, so that a line logged on another thread can be added while a step is
    /// reading; it also keeps the lines in order, which reached relies on.
    /// </summary>
    readonly ConcurrentQueue<string> lines = new();

    static string[] allBundles => AssetBundleManagerBase.assetBundleManifest!.AllBundles();

    /// <summary>The bundles that the list download has come to in this run.</summary>
    string[] reached => Logged($"{Prefix}Download Next:", "");

    /// <summary>The bundles that this run has asked the server for.</summary>
    string fetched => string.Join(' ', Logged(Prefix, " downloading process is started"));

    protected override void Launch()
    {
        // Subscribes before the launch, so that the first lines of the run are caught too.
        Log.written += (_, text) => lines.Enqueue(text);
        base.Launch();
    }

    protected override void Play()
    {
        Step("A download stops at the bundle that the dead server cannot send", LoseServer);
        Step("The retry fetches every bundle", Retry);
        Step("Language and sensitivity are changed", ChangeSettings);
        Step("The second run fetches only the manifest, and has kept the settings", () =>
        {
            ReachMainMenu();
            // The manifest's name has to be the whole string, so even one bundle fetched besides
            // it fails the step.
            ExpectEqual(ContentLayout.platformFolder, fetched);
            ExpectEqual(("La plaza del mercado", 0.8f), (StageNamed(Stage).itemName, ControlManager.sensitivity));
            // Later steps look for English texts such as "Play Alone", so the language must be
            // back before them.
            CommonManager.language = Language.English;
        });
        Step("An exported upgrade graph refers back to what it has written, and reads the same each time", () =>
        {
            var hero = GameItemDatabase.instance.GetItemsOfType<CharacterItem>()
                .First(each => each.characterUpgradeGraph != null);
            string Export() => ((CharacterItemData)hero.CreateGameItemData()).characterUpgradeGraphJson;
            string text = Export();
            foreach (string key in new[] { "\"$type\"", "\"$id\"", "\"$ref\"" }) Expect(text.Contains(key), key);
            // A second export of the same hero must match to the letter, which fails if ids count
            // on from one export to the next.
            ExpectEqual(text, Export());
        });
        Step("A weapon and its skin come from the cache when they are asked for", ShowSkin);
        Step("The bar stays in its first half until there is a game manager", WatchLoadingBar);
        Step("Sustained fire reuses its projectiles, and shows at most two impacts for a second each", Fire);
        Step("The stage has pools again when it is entered again", () =>
        {
            GameManager.instance!.GiveUp();
            WaitForScene("MainMenu");
            WaitForIdleMenu();
            StartStage(Stage);
            Fire();
            // Checked again after the skin and two visits to the stage, so it also covers what was
            // loaded on demand.
            ExpectEqual(ContentLayout.platformFolder, fetched);
        });
        Step("One cached bundle falls out of date, and the stored language is not on offer", () =>
        {
            string versions = Path.Combine(Device.dataFolder, "cache", OutdatedBundle);
            var current = AssetBundleManagerBase.GetAssetBundleHash(ContentLayout.FullName(OutdatedBundle));
            // The cached version is stored under its hash. Renaming it leaves the content in place
            // but under a hash that differs from the manifest's, so this one bundle has to be
            // fetched anew.
            File.Move(Path.Combine(versions, $"{current}"), Path.Combine(versions, $"{Hash128.Of("older")}"));
            Preferences.SetInt("Language", (int)Language.French);
            RestartGame();
        });
        Step("The third run fetches that bundle alone, unannounced, in English", () =>
        {
            // Under 2 MB to fetch, the update notice has nothing to tell.
            WaitUntil(() =>
            {
                // Checked on each poll and not once at the end, so that a notice which opens and
                // closes during the start is caught as well.
                Expect(TitleScreenHelper.confirmDialog is not { isShowing: true } notice
                    || notice.titleText!.text != TwkMessage.Update.ToUpperInvariant(), "no notice of a small update");
                return Initializer.initialized;
            });
            ReachTitle();
            ExpectEqual($"{ContentLayout.platformFolder} {OutdatedBundle}", fetched);
            ExpectEqual((int)Language.English, Preferences.GetInt("Language"));
        });
        Step("Each milestone has been reported once", () =>
        {
            string[] milestones =
                ["INITIALIZATION_STARTED", "DOWNLOAD_STARTED", "DOWNLOAD_COMPLETE", "INITIALIZATION_COMPLETE"];
            foreach (string milestone in milestones) ExpectEqual(1, AnalyticsEvents(milestone).Length, milestone);
        });
    }

    /// <summary>
    /// Keeps the lines with both the given start and end, and returns what stands between.
    /// "[AssetBundleManager] gamerule downloading process is started" gives "gamerule"; an empty
    /// end keeps the rest of the line.
    /// </summary>
    string[] Logged(string start, string end) =>
    [
        .. lines.Where(line => line.StartsWith(start, StringComparison.Ordinal))
            .Where(line => line.EndsWith(end, StringComparison.Ordinal))
            .Select(line => line[start.Length..^end.Length]),
    ];

    void LoseServer()
    {
        AllowError("Failed downloading bundle");
        WaitUntil(() =>
        {
            // Repeated on each poll until three bundles have been reached, so the server is lost
            // in the middle of the list and not before it.
            AcceptDownload();
            return reached.Length >= 3;
        }, what: "the download to be under way");

        // Held still meanwhile, or a quick download could end before a slow kill.
        AssetBundleManager.instance.enabled = false;
        KillServer();
        AssetBundleManager.instance.enabled = true;
        WaitForText("Please Check Your Internet Connection");
        // The last bundle reached must be the one that failed, since the download goes no further.
        Expect(Logged($"{Prefix}Failed downloading bundle {reached[^1]} from", "") is not []);
        // Counted before and after a second of running, to show that no request follows the
        // failure.
        string[] asked = Logged(Prefix, " downloading process is started");
        RunSeconds(1);
        ExpectEqual(asked.Length, Logged(Prefix, " downloading process is started").Length);
        Expect(reached.Length < allBundles.Length, "later bundles to be left alone");
        // Takes the manifest and the bundles reached away from those asked for; anything left over
        // was requested ahead of its turn.
        Expect(!asked.Except([ContentLayout.platformFolder, .. reached]).Any(), "no bundle beyond the failed one");
    }

    void Retry()
    {
        StartServer();
        // Forgets the failed attempt, so that reached holds the retry alone. It must then equal
        // the manifest's whole list, in the same order.
        lines.Clear();
        Click("Ok");
        RunFrames(2);
        ReachTitle();
        Expect(reached.Select(ContentLayout.FullName).SequenceEqual(allBundles));
        ExpectEqual("Finished", Scenes.FindFirst<Initializer>(includeInactive: true)!.processHandler!.status);
    }

    void ChangeSettings()
    {
        // The starting values are checked first, so that the second run's values can only come
        // from the change made here.
        ExpectEqual((Stage, 0.5f), (StageNamed(Stage).itemName, ControlManager.sensitivity));
        (CommonManager.language, ControlManager.sensitivity) = (Language.Spanish, 0.8f);
        RestartGame();
    }

    void ShowSkin()
    {
        var stand = new Entity("Stand").Add(
            new CharacterWeaponProxy { assetInBundle = { assetBundleName = "weapons/models", assetName = "Rifle" } });
        Await(stand.assetInBundle.LoadAsync(null)!);
        var skin = GameItemDatabase.instance.GetItemsOfType<WeaponSkinItem>()[0];
        // The skin goes first and null second, which must bring the material named "Plain" back.
        // The materials load asynchronously, hence the wait on each.
        foreach (var each in new[] { skin, null })
        {
            stand.Show(each, asyncLoadMaterials: true);
            WaitUntil(() => stand.FindInChildren<MeshRenderer>()!.material!.name == (each?.variantName ?? "Plain"));
        }

        stand.entity.Destroy();
    }

    void WatchLoadingBar()
    {
        OpenStage(Stage);
        Click("Play");
        Click("Play Alone");
        var bar = WaitFor<SceneLoadingManager>().loadingProgressSlider!;
        float shown = 0;
        WaitUntil(() =>
        {
            if (SceneLoadingManager.instance == null) return true;

            // The bar may stand still but not fall back, and may pass 0.5 only once a game manager
            // exists. The loop ends when the loader is gone, leaving in shown the last value read.
            Expect(bar.value >= shown && (bar.value <= 0.5f || GameManager.instance != null));
            shown = bar.value;
            return false;
        });
        Expect(shown > 0.5f, $"the bar to pass its middle, but it ended at {shown}");
        Expect(lines.Contains($"[SceneLoadingManager]==> {StageNamed(Stage).scene.scenePath}"));
    }

    /// <summary>
    /// Shots come back from the pool, the limited pool of impacts never lends a third, and an impact goes back a
    /// second after it was spawned, unless the limit has taken it back earlier for a newer one.
    /// </summary>
    void Fire()
    {
        WaitForText("Drive Back the Briars");
        WaitUntil(() => Bot.canPlay);
        var limited = LimitedPools();
        // Without such a pool Watch would have no limit of two to check, and the wait for two
        // impacts could not be met as meant.
        Expect(limited.Values.Contains(2), "a pool limited to two");

        // flying holds the projectiles of the previous poll, seen those that have appeared before.
        // A shot missing from flying has just appeared; if seen holds it already, Add returns
        // false and the shot is a reused one.
        HashSet<Projectile> flying = [], seen = [];
        Dictionary<AutoDespawn, (Vector3 where, float played, float since)> shown = [];
        List<float> lifetimes = [];
        // Compares the impacts present now with those in shown, and must run on each poll, since
        // it dates both their start and their end by the clock at that moment.
        void Watch()
        {
            var now = Scenes.FindAll<AutoDespawn>().Where(each => limited.ContainsKey(each.entity.name)).ToList();
            foreach (var group in now.GroupBy(each => each.entity.name))
                Expect(group.Count() <= limited[group.Key], $"at most {limited[group.Key]} of {group.Key}");

            // Copied to an array because the loop removes from shown while it runs.
            foreach (var gone in shown.Keys.Except(now).ToArray())
            {
                lifetimes.Add(Clock.time - shown[gone].since);
                shown.Remove(gone);
            }
            foreach (var each in now)
            {
                // A copy that the limit has taken back and lent again at once has moved, or begun its sparks anew.
                var where = each.transform.position;
                float played = each.FindInChildren<ParticleEmitter>()?.time ?? 0;
                // A copy that was lent again gets a new start time and adds no lifetime, as its
                // earlier impact was cut short by the limit. One that merely plays on keeps its
                // start.
                if (!shown.TryGetValue(each, out var known) || known.where != where || played < known.played)
                    shown[each] = (where, played, Clock.time);
                else
                    shown[each] = known with { played = played };
            }
        }

        bot.Hold(Key.MouseLeft);
        WaitUntil(() =>
        {
            Watch();
            var now = Scenes.FindAll<Projectile>();
            bool isReused = now.Exists(shot => !flying.Contains(shot) && !seen.Add(shot));
            flying = [.. now];
            return isReused && shown.Count == 2;
        }, what: "a projectile to fly a second time, and two impacts at once");
        // Firing has to stop first, or new impacts would keep shown from emptying.
        bot.LetGo();
        WaitUntil(() =>
        {
            Watch();
            return shown.Count == 0 && Scenes.FindAll<Projectile>() is [];
        }, what: "the last impacts to go back to their pool");
        // The tolerance allows for polling, which sees a start or an end only at the next check:
        // 1.05 seconds passes, 1.2 does not. An empty list fails, since All alone would accept it.
        Expect(lifetimes.Count > 0 && lifetimes.All(seconds => MathF.Abs(seconds - 1) < 0.1f),
            $"impacts to last a second, but they lasted {string.Join(", ", lifetimes)}");
    }

    /// <summary>The templates of the pools that lend a limited number of copies, by name.</summary>
    static Dictionary<string, int> LimitedPools() => PoolObjectDatabase.instance.spawnPoolTemplates
        .SelectMany(pool => pool.poolObjectTemplates)
        .Where(entry => entry.data is { limitInstance: true, limitFIFO: true })
        .ToDictionary(entry => entry.data.templateProxy.assetName, entry => entry.data.limitAmount);
}
