namespace Thornwick;

/// <summary>Which of a character's two weapons is meant.</summary>
public enum WeaponHandiness { MainWeapon, SideWeapon }

/// <summary>The visible end of a weapon, as its motor sees it.</summary>
public interface IWeapon
{
    /// <summary>The line of the next shot.</summary>
    Ray CreateCastRay();

    void OnPrepareToCast();

    void OnChargingToCast(int currentCastLevel, float currentTime, float chargingTime);

    void OnAfterCasting();
}
