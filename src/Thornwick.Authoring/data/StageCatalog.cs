using static Thornwick.Authoring.Money;

namespace Thornwick.Authoring;

/// <summary>
/// The chapters and stages, and what opens each. The members are the stages on Normal; the module that builds a
/// stage sets its scene and stories there, and the other versions of it follow.
/// </summary>
public sealed class StageCatalog : IContentModule
{
    readonly ContentSet content;
    readonly GameStageDatabase database;
    readonly Difficulties difficulties;
    readonly StageRewards rewards;

    public StageCatalog(ContentSet content)
    {
        (this.content, database) = (content, content.Singleton<GameStageDatabase>());
        (difficulties, rewards) = (content.Use<Difficulties>(), content.Use<StageRewards>());
        var (goals, equipment) = (content.Use<Challenges>(), content.Use<Equipment>());

        town = content.Define(database, "The Town at Dusk", "El pueblo al ocaso", new GameChapter()).Described(content,
            "The briars came over the wall at sundown. Win back the streets.",
            "Las zarzas saltaron la muralla al ponerse el sol. Recupera las calles.");
        roots = content.Define(database, "The Root of It", "La raíz del mal", new GameChapter()).Described(content,
            "Every vine in Thornwick leads to one place.", "Todas las zarzas de Thornwick llevan al mismo lugar.");

        gatehouse = Stage("The Gatehouse", "La casa del portón", null, stars: 1,
            "Learn to hold your own before the gate gives way.", "Aprende a defenderte antes de que ceda el portón.");
        MakeTutorial(gatehouse);

        marketSquare = Stage("Market Square", "La plaza del mercado", town, stars: 1,
            "Thornlings have overrun the stalls. Clear the square.",
            "Los espinos han tomado los puestos. Despeja la plaza.");
        (marketSquare.chestBoxCount, marketSquare.chestBoxAppearProbability) = (new(3, 3), 1);
        rewards.Set(marketSquare, 1, equipment.helm, goals.quick, goals.treasure, goals.untouched);

        lightInTheWindow = Stage("A Light in the Window", "Una luz en la ventana", town, stars: 0,
            "One lamp still burns on Candle Lane.", "Aún arde una lámpara en la calle de las Velas.");
        (lightInTheWindow.isStorytellingStage, lightInTheWindow.gameMode) = (true, GameMode.SoloOnly);
        // A story can be skipped, so it pays only the first time that it is told: its ring, and no experience.
        lightInTheWindow.firstTimeItemReward = [equipment.wellRing];

        hedgeMaze = Stage("The Hedge Maze", "El laberinto de setos", town, stars: 2,
            "Light the lanterns and find the way out before the hedges close.",
            "Enciende los faroles y halla la salida antes de que se cierren los setos.");
        // A practised hand that has trained since Market Square takes some four minutes over it, nearly all of them
        // fighting. The clock is twice that, so that it is felt without taking the stage from a slower player.
        (hedgeMaze.duration, hedgeMaze.enemyHealthMultiplier, hedgeMaze.enemyDamageMultiplier) = (480, 1.7f, 1.1f);
        (hedgeMaze.chestBoxCount, hedgeMaze.chestBoxAppearProbability) = (new(3, 3), 1);
        rewards.Set(hedgeMaze, 2, equipment.cuirass, goals.survivor, goals.thorough, goals.clean);

        briarHeart = Stage("The Briar Heart", "El corazón de la zarza", roots, stars: 3,
            "Something huge sleeps among the roots. Come well equipped.",
            "Algo enorme duerme entre las raíces. Ven bien equipado.");
        // Its enemies stand over twice their health, which a hero that has trained and been equipped over the first
        // chapter fells in some three and a half minutes.
        (briarHeart.enemyHealthMultiplier, briarHeart.enemyDamageMultiplier) = (2.2f, 1.1f);

        // An afterward story is told after a time-out too, and this one is of a victory.
        briarHeart.duration = 1800;
        rewards.Set(briarHeart, 3, equipment.crown, goals.survivor, goals.frugal, goals.warden);

        GameStage[] prizeFights = [marketSquare, hedgeMaze, briarHeart];
        var prizes = equipment.Rated(Rate.five);
        for (int i = 0; i < prizeFights.Length; i++)
        {
            var normal = prizeFights[i];
            var hard = HardVersion(normal, $"{normal.name} (Hard)");
            if (normal == marketSquare) ComeBackForMore(hard);
            rewards.Set(hard, 4 + i, prizes[i],
                [.. normal.gameStageChallengeSetups.Select(setup => setup.gameStageChallenge)]);
            Unlock(hard, after: normal);
        }

        lanternHour = HardVersion(marketSquare, content.Term("Lantern Hour", "La hora de los faroles"));
        lanternHour.name = lanternHour.itemNameKey = "Lantern Hour";
        ComeBackForMore(lanternHour);
        // A party shares Hard's waves between its heroes, so each of their bites and strikes of sap weighs more: 1.7
        // times Hard's.
        lanternHour.enemyDamageMultiplier = 1.53f;
        lanternHour.gameMode = GameMode.CoopOnly;
        lanternHour.requiredGameEventKeyword = content.Use<Calendar>().evenings;
        lanternHour.Described(
            content, "Each evening the briars try the square again.", "Cada noche las zarzas vuelven a por la plaza.");
        rewards.Set(lanternHour, 5, prizes[^1], goals.together, goals.treasure, goals.survivor);

        // On Normal the first stage is where a newcomer learns to fight, so its enemies bite softly, but stand twice
        // the shots: each that is not turned to in time reaches the hero and bites, and someone who turns to each as
        // it shows wins with health lost, where one who is slow to turn is worn down by the end. Its Hard version and
        // Lantern Hour, copied from it above, are for those who come back for more.
        (marketSquare.enemyHealthMultiplier, marketSquare.enemyDamageMultiplier) = (2f, 0.24f);
        // About twice as long as a newcomer who stops to think takes over the stage, so that the clock is something to
        // keep an eye on, and the stage is lost to its enemies, if at all, rather than to the clock.
        marketSquare.duration = 480;

        Unlock(marketSquare, after: null);
        Unlock(lightInTheWindow, after: marketSquare);
        Unlock(hedgeMaze, after: lightInTheWindow);
        Unlock(briarHeart, after: hedgeMaze);
        Unlock(lanternHour, after: marketSquare);
    }

    public GameChapter town { get; }
    public GameChapter roots { get; }

    /// <summary>The control tutorial. Finishing it grants <see cref="Keywords.TutorialDone"/>.</summary>
    public GameStage gatehouse { get; }

    public GameStage marketSquare { get; }
    public GameStage lightInTheWindow { get; }
    public GameStage hedgeMaze { get; }
    public GameStage briarHeart { get; }

    /// <summary>Market Square for a party, open in the evenings only.</summary>
    public GameStage lanternHour { get; }

    GameStage Stage(
        string english, string spanish, GameChapter? chapter, uint stars, string blurb, string spanishBlurb) =>
        content.Define(database, english, spanish, new GameStage
        {
            chapter = chapter,
            difficulty = difficulties.normal,
            difficultyStarsCount = stars,
            revivalPurchase = content.Use<Market>().revival,
            progressionKeywords = [Keywords.Cleared(english)],
            missionConditionIdentifiers = [Deeds.ClearStage, Deeds.Clear(english)],
        }).Described(content, blurb, spanishBlurb);

    /// <summary>
    /// Market Square on Hard is for those who have won it and come back for more: on top of the Hard difficulty, its
    /// enemies stand longer and bite harder than on Normal, where they are softened for newcomers, though a little
    /// under their own damage, since its yard ends on four Spitters at once.
    /// </summary>
    static void ComeBackForMore(GameStage square) =>
        (square.enemyHealthMultiplier, square.enemyDamageMultiplier) = (1.7f, 0.9f);

    void MakeTutorial(GameStage stage)
    {
        (stage.gameMode, stage.duration, stage.revivalPurchase) = (GameMode.SoloOnly, 1800, null);
        // Its enemies bite at a fifth of their damage, since it is where a newcomer finds their feet: someone who is
        // still learning to turn the view has Thornlings at their side before the first shot. No softer, or a
        // practised Warden comes through the yard without a scratch now and then. They stand half as many shots
        // again as elsewhere, so that a Spitter lives to lob its sap and the watchstone to burn its line more than
        // once, which is what finds a quick hand.
        (stage.enemyHealthMultiplier, stage.enemyDamageMultiplier, stage.playerXpReward) = (1.5f, 0.2f, 100);

        // It is a stage like any other to the missions, so that the day's "Clear a stage" counts it.
        stage.progressionKeywords = [Keywords.TutorialDone];
        stage.missionConditionIdentifiers = [Deeds.ClearStage];
        (stage.firstTimeCurrencyReward, stage.firstTimeItemReward) = (Gold(300), [content.Use<Equipment>().band]);

        // What every clear pays is what the video doubles, so the newcomer's first offer is not an empty one.
        (stage.currencyReward, stage.consumableReward) = (Gold(100), [content.Use<Consumables>().sap.Times(2)]);
        var goals = content.Use<Challenges>();
        stage.gameStageChallengeSetups = Array.ConvertAll(new[] { goals.thorough, goals.survivor }, challenge =>
            new GameStageChallengeSetup { gameStageChallenge = challenge, currencyReward = Gold(50) });

        // The newcomer learns the controls with the hero that they have just chosen, in its starting kit.
        Unlock(stage, after: null);
    }

    GameStage HardVersion(GameStage normal, string key)
    {
        var hard = database.Add(key, Template.Copy(normal));
        (hard.difficulty, hard.difficultyStarsCount) = (difficulties.hard, normal.difficultyStarsCount + 2);
        hard.progressionKeywords = [Keywords.Cleared(key)];
        content.Afterwards(() =>
        {
            (hard.scene, hard.icon, hard.leastWinSeconds) = (normal.scene, normal.icon, normal.leastWinSeconds);
            hard.hasAfterwardStorytelling = normal.hasAfterwardStorytelling;
            hard.afterwardStorytellingObject = normal.afterwardStorytellingObject;
        });
        return hard;
    }

    void Unlock(GameStage stage, GameStage? after) =>
        content.Singleton<ProgressionDatabase>().Add($"Unlock {stage.id}", new GameProgression
        {
            itemNameKey = stage.itemNameKey,
            requiredProgressionKeywords = after?.progressionKeywords ?? [],
            unlockedGameStages = [stage],
        });
}
