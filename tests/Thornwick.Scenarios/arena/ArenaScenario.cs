using Thornwick.App;
using Thornwick.Authoring;
using Thornwick.Data;
using ZuGameClient;
using ZuUtility;

namespace Thornwick.Scenarios;

/// <summary>
/// A scenario that skips the menus and plays in the <see cref="Arena"/>, with the whole game's content.
/// </summary>
public abstract partial class ArenaScenario : Scenario
{
    protected const string Warden = "The Warden", Lamplighter = "The Lamplighter";
    protected const string Thornling = "Thornling", Spitter = "Spitter", Watchstone = "Watchstone";

    public override Type[] modules => [.. ContentSet.ModulesOf(typeof(ContentSet).Assembly), typeof(Arena)];

    protected override string contentName => "arena";

    protected static Player hero => Player.mine ?? throw new ScenarioFailure("there is no hero");

    protected static GameStage arena => GameStageDatabase.instance.gameStages.Single(stage => stage.name == Arena.Name);

    /// <summary>A game item, by its English name.</summary>
    protected static T Item<T>(string name) where T : GameItem =>
        GameItemDatabase.instance.GetItemsOfType<T>().FirstOrDefault(item => item.name == name)
        ?? throw new ScenarioFailure($"no {typeof(T).Name} is called \"{name}\"");

    protected override void Launch() => App.Game.Launch();

    /// <summary>
    /// Starts a fresh solo game with the hero's default weapon and up to three cards, by English names.
    /// </summary>
    protected void EnterArena(string character = Warden, params string[] cards)
    {
        if (!Initializer.initialized) ReachTitle();
        var loadout = new PlayerGameData
        {
            characterInventoryItem = Owned(Item<CharacterItem>(character), InventoryItemType.General),
        };
        TwkInventoryItemData? Card(int slot) =>
            slot < cards.Length ? Owned(Item<SkillItem>(cards[slot]), InventoryItemType.Skill) : null;
        (loadout.skill1InventoryItem, loadout.skill2InventoryItem, loadout.skill3InventoryItem) =
            (Card(0), Card(1), Card(2));
        EnterArena(loadout);
    }

    /// <summary>Returns when the hero stands at the spawn point and the game has begun.</summary>
    protected void EnterArena(PlayerGameData loadout)
    {
        if (!Initializer.initialized) ReachTitle();
        bot.LetGo();
        SoloStage.Enter(arena, loadout);
        WaitUntil(() => !TwkGameContext.isSoloGame);
        WaitForHero();
    }

    protected void WaitForHero()
    {
        WaitUntil(() => Player.mine != null && GameManager.instance?.gameState == GameState.Playing);
        RunSeconds(0.5f);
    }

    /// <summary>Spawns an enemy by its network asset id, facing the hero, and waits until it is there.</summary>
    protected Unit SpawnEnemy(string assetID, Vector3 position)
    {
        var before = Unit.all.ToHashSet();
        var facing = Quaternion.Looking((hero.GetPosition() - position).flat);
        GameNetworking.NetworkInstantiatePersistent(assetID, position, facing, requestOwnership: false, channelID: 0);
        WaitUntil(() => Unit.all.Any(unit => !before.Contains(unit)));
        RunFrames();
        return Unit.all.First(unit => !before.Contains(unit));
    }

    /// <summary>Puts the hero somewhere, at rest, with the camera behind it.</summary>
    protected void PlaceHero(Vector3 position, float yaw = 0)
    {
        bot.LetGo();
        bot.Wait(0.7f);
        hero.TeleportTo(position, Quaternion.Euler(0, yaw, 0));
        bot.Wait(0.3f);
    }

    protected static void SlowHero(float speed, float seconds) =>
        Inflict(hero, "Slowed", new() { speedMultiplier = speed, duration = seconds });

    /// <summary>Puts a status, by its English name, on a unit, with the hero as its caster.</summary>
    protected static void Inflict(Unit unit, string status, CharacterStatusModifierSource source)
    {
        source.identifier = CharacterStatusManager.statusModifierItems.Single(item => item.name == status);
        unit.GetCharacterStatusManager().RaiseCharacterStatusModifier(source.Create(hero, unit, null, 1));
    }

    /// <summary>Plays something at 30, 45, 60 and 144 frames a second; in a window, at 60 only.</summary>
    protected static void AtEachFrameRate(Action play)
    {
        var host = Engine.host as HeadlessHost;
        foreach (int rate in host == null ? [FramesPerSecond] : (int[])[30, 45, 144, FramesPerSecond])
        {
            Log.Info($"At {rate} frames a second");
            host?.frameSeconds = 1f / rate;
            play();
        }
    }

    static TwkInventoryItemData Owned(GameItem item, InventoryItemType type) =>
        new() { id = item.id, itemID = item.id, itemType = type };
}
