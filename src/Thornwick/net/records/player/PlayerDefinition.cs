namespace Thornwick.Utils;

/// <summary>The rules of player levels, which count from 0.</summary>
public static class PlayerDefinition
{
    public const uint MaxLevel = 49;

    public static uint GetRequiredXpToNextLevel(uint currentLevel) => (uint)MathF.Ceiling((currentLevel + 1) * 300f);
}
