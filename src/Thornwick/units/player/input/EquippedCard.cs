namespace Thornwick;

/// <summary>The three skill slots.</summary>
public enum EquippedCard
{
    None,
    CardA,
    CardB,
    CardC,
}
