/*
 * The challenge is design data that makes its own monitor, and the monitor keeps no state: it
 * looks through the party at the moment IsFulfilled is called.
 */
namespace Thornwick;

/// <summary>Have a certain character in the party.</summary>
public sealed class IncludeSpecificCharacterChallenge : GameStageChallenge
{
    public CharacterItem specificCharacter = null!;

    public override GameStageChallengeMonitor CreateMonitor(GameStageChallengeSetup setup) =>
        new IncludeSpecificCharacterChallengeMonitor(this, setup);
}

public sealed class IncludeSpecificCharacterChallengeMonitor(
    IncludeSpecificCharacterChallenge challenge, GameStageChallengeSetup setup)
    : GameStageChallengeMonitor<IncludeSpecificCharacterChallenge>(challenge, setup)
{
    /// <summary>
    /// One match is enough, whichever player it is, and an empty party gives false.
    /// </summary>
    public override bool IsFulfilled() => Player.all.Any(player => player.characterItem == challenge.specificCharacter);
}
