/*
 * Tells health's object events apart by number. The values 0 to 12 are taken once each, so health
 * has no spare code below the other parts' range, and sender and receiver must agree on each
 * value.
 */
namespace Thornwick;

/// <summary>The codes of health's object events. A character's other parts use 13 and up.</summary>
public static class UnitHealthEvent
{
    public const uint SynchronizeHealth = 0;
    public const uint TakeDamage = 1;
    public const uint TakeDamageWithDamageInfo = 2;
    public const uint TakeDamageWithIndex = 3;
    public const uint TakeDamageWithDamageInfoAndIndex = 4;
    public const uint TakeMeleeDamage = 5;
    public const uint TakeAuthDamage = 6;
    public const uint Die = 7;
    public const uint Respawn = 8;
    public const uint FailedToRespawn = 9;
    public const uint RequestRespawn = 10;
    public const uint UpdateInvulnerable = 11;
    public const uint CancelInvulnerable = 12;
}
