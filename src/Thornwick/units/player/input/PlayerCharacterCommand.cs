namespace Thornwick;

/// <summary>What the player asks of their hero in this frame.</summary>
public class PlayerCharacterCommand
{
    /// <summary>Seconds for which a press waits for the hero to be able to act on it.</summary>
    const float PressLifetime = 0.5f;

    public Vector2 rawMoveVector, moveVector, lookVector;
    public bool targetLock;
    public readonly PlayerButton weaponAim = new(), fire = new(), sprint = new();
    public readonly PlayerButton dash = new(PressLifetime), jump = new(PressLifetime), reload = new(PressLifetime);
    public EquippedCard cardToCast = EquippedCard.CardA;

    /// <summary>A card's button is held.</summary>
    public readonly PlayerButton casting = new();

    /// <summary>A card's button has been let go.</summary>
    public readonly PlayerButton cast = new(PressLifetime);

    public readonly PlayerButton selectingCard = new();
    public EquippedCard selectedCard;
}

/// <summary>The command of the general hero.</summary>
public sealed class GneralPlayerCommand : PlayerCharacterCommand;
