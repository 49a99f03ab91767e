namespace Thornwick;

/// <summary>The arc of a selection wheel that stands for one card.</summary>
public record struct CardSelectionSetup
{
    public float angleStart, angleEnd;
    public EquippedCard cardTarget;
}
