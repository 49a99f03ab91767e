namespace Thornwick;

/// <summary>The two offers between which a new player chooses.</summary>
public sealed class FirstCharacterSettings
{
    public GeneralMarketItem? heroAItem;
    public GeneralMarketItem? heroBItem;
}
