namespace Thornwick.Authoring;

/// <summary>The optional goals that stages choose from.</summary>
public sealed class Challenges : IContentModule
{
    public readonly GameStageChallenge quick, untouched, survivor, thorough, treasure, frugal, clean, together, warden;

    readonly ContentSet content;

    public Challenges(ContentSet content)
    {
        this.content = content;
        // Market Square's: its streams and the guards that end its two fights keep a hand that fells each as it climbs
        // out some three and a half minutes, and one who turns to each as it shows about four, its clock running
        // through the opening cut-scene too, so whoever fights well makes it, and one who stops to think over each
        // enemy does not.
        quick = Add(
            "Finish within 4 minutes", "Termina en 4 minutos", new LimitedTimeChallenge { maxCompleteTime = 240 });
        untouched = Add("Take no damage", "No recibas daño", new LimitedDamagedCountChallenge());
        survivor = Add("Do not fall", "No caigas", new LimitedPlayerDeathCountChallenge());
        thorough = Add("Defeat every enemy", "Derrota a todos los enemigos", new EliminateAllEnemiesChallenge());
        treasure = Add("Open every chest", "Abre todos los cofres", new OpenAllChestBoxChallenge());
        frugal = Add("Cast at most 3 cards", "Usa como mucho 3 cartas",
            new LimitedAbilityCastChallenge { maxAbilityCastCount = 3 });
        clean = Add("Never be slowed or burnt", "Evita ralentizaciones y quemaduras", new NoDebuffChallenge());
        together = Add("Bring a friend", "Juega en compañía",
            new LimitedPlayerCountChallenge { minPlayerCount = 2, maxPlayerCount = 4 });
        warden = Add("Bring the Warden", "Lleva al Guardián",
            new IncludeSpecificCharacterChallenge { specificCharacter = content.Use<Characters>().warden });
    }

    GameStageChallenge Add(string english, string spanish, GameStageChallenge challenge) =>
        content.Define(content.Singleton<GameStageDatabase>(), english, spanish, challenge)
            .Described(content, english, spanish);
}
