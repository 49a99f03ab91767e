/*
 * Registers the missions in the progression database, in three groups that the constructor adds in
 * turn. Add creates a mission with one condition, and Count, Kills and Clear build that condition
 * from a deed, a target and a text. Add returns the mission, so what only some need, such as an
 * extra reward, a required stage or an event, is assigned on the result. Progress depends on deed
 * names matching those that the stages list in StageCatalog.
 */
using Thornwick.Data;
using static Thornwick.Authoring.Money;

namespace Thornwick.Authoring;

/// <summary>The daily, general and event missions.</summary>
public sealed class Missions : IContentModule
{
    const string Done = "%progression", Target = "%max_progression%";

    readonly ContentSet content;

    public Missions(ContentSet content)
    {
        // Add and Count read this field, so it is set before the groups are added.
        this.content = content;
        AddDaily();
        AddGeneral(content.Use<StageCatalog>());
        AddEvents(content.Use<Calendar>());
    }

    /// <summary>The day's mission to clear a stage, which the Gatehouse already fulfils for a newcomer.</summary>
    public GameMission rounds { get; private set; } = null!;

    void AddDaily()
    {
        // The mission is kept in rounds as it is added, so the property is filled by the time the
        // constructor ends. It counts the general deed, the only one that the Gatehouse lists, and
        // not a deed tied to one stage.
        Daily(rounds = Add("Walk the Rounds", "Hacer la ronda", Diamonds(50),
            Count(Deeds.ClearStage, 1, "Clear a stage", "Supera una fase")));
        Daily(Add("Pruning", "La poda", Gold(400), Kills(20)));
        Daily(Add("Town Crier", "El pregonero", Diamonds(20),
            Count(Deeds.WatchVideo, 1, "Watch a video", "Mira un vídeo")));
    }

    void AddGeneral(StageCatalog stages)
    {
        Add("Open for Business", "Abierto al público", Diamonds(100),
                Clear(stages.marketSquare, "Clear Market Square", "Supera la plaza del mercado"))
            .importantToDisplay = true;
        // The keywords are those that clearing Market Square grants, so this mission opens after
        // that stage. The next one waits for the Hedge Maze in the same way.
        Add("Out of the Maze", "Fuera del laberinto", Diamonds(150),
                Clear(stages.hedgeMaze, "Clear The Hedge Maze", "Supera el laberinto de setos"))
            .requiredProgressionKeywords = stages.marketSquare.progressionKeywords;
        // The condition counts the general boss deed and names no stage; only the required
        // keywords tie the mission to a point in the story.
        Add("Root and Branch", "De raíz", Diamonds(300),
                Count(Deeds.KillBoss, 1, "Defeat the Briar Hulk", "Derrota al Coloso de zarzas"))
            .requiredProgressionKeywords = stages.hedgeMaze.progressionKeywords;
        Add("A Keener Edge", "Un filo mejor", Gold(300),
            Count(Deeds.UpgradeItem, 1, "Upgrade an item", "Mejora un objeto"));
        // The embers come on top of the 100 diamonds that Add has already set.
        Add("Seasoned", "Veteranía", Diamonds(100),
                Count(Deeds.UpgradeHero, 4, $"Buy {Target} hero upgrades", $"Compra {Target} mejoras de héroe"))
            .consumableAmount = [content.Use<Consumables>().ember.Times(2)];
    }

    void AddEvents(Calendar calendar)
    {
        // An event mission differs from a general one only in its event keyword, which comes from
        // Calendar.
        Add("Hold Back the Dark", "Contener la oscuridad", Diamonds(200),
                Count(Deeds.DealDamage, 20_000, $"Deal {Target} damage", $"Inflige {Target} de daño"))
            .requiredGameEventKeyword = calendar.longDusk;
        Add("Clear the Stalls", "Despejar los puestos", Gold(1500),
                Count(Deeds.ClearStage, 5, $"{Done} of {Target} stages cleared", $"{Done} de {Target} fases superadas"))
            .requiredGameEventKeyword = calendar.marketDays;
        Add("Moonless Hunt", "Caza sin luna", Diamonds(200), Kills(150)).requiredGameEventKeyword = calendar.newMoon;
    }

    /// <summary>
    /// The text holds the placeholder and not the number, so the missions for 20 and for 150
    /// enemies share one text and its translation.
    /// </summary>
    GameMissionCondition Kills(int target) =>
        Count(Deeds.KillEnemy, target, $"Defeat {Target} enemies", $"Derrota a {Target} enemigos");

    static void Daily(GameMission mission) => mission.missionType = MissionType.Daily;

    /// <summary>
    /// Every mission pays 50 experience whatever its other reward. The English title fixes its id,
    /// so titles must not repeat.
    /// </summary>
    GameMission Add(string english, string spanish, CurrencyAmount reward, GameMissionCondition condition) =>
        content.Define(content.Singleton<ProgressionDatabase>(), english, spanish,
            new GameMission { currencyAmount = reward, playerXpReward = 50, conditions = [condition] });

    /// <summary>
    /// The deed is made from the stage's name and must equal the one in the stage's
    /// missionConditionIdentifiers. The Gatehouse lists only the general deed, so a condition made
    /// here for it would not be met. The target is 1, as one clear is enough.
    /// </summary>
    GameMissionCondition Clear(GameStage stage, string english, string spanish)
    {
        var condition = Count(Deeds.Clear(stage.name), 1, english, spanish);
        condition.gameStage = stage;
        return condition;
    }

    GameMissionCondition Count(string deed, int target, string english, string spanish) =>
        new() { conditionIdentifier = deed, maxProgression = target, description = content.Term(english, spanish) };
}
