namespace Thornwick.UI;

/// <summary>The picture that goes with one rarity.</summary>
public record struct RarityUISetting(Rarity rarity, Sprite icon)
{
    public Rarity rarity = rarity;
    public Sprite icon = icon;
}
