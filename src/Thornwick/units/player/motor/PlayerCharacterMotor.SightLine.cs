namespace Thornwick;

// Keeping the view of the hero clear of other characters that come between it and the camera.
public abstract partial class PlayerCharacterMotor<TCommand>
{
    /// <summary>
    /// Metres along the line from the camera to the hero's body point within which another character is hidden. One that
    /// stands there fills the screen; one nearer the hero still leaves it in sight, and is a foe that the player should
    /// see coming.
    /// </summary>
    const float SightLineReach = 2;

    /// <summary>Metres beyond a character's own radius that the line keeps clear of.</summary>
    const float SightLineRoom = 0.15f;

    /// <summary>The points of the line that are looked at, a tenth of a metre apart.</summary>
    const int SightLinePoints = 20;

    readonly Dictionary<Unit, List<Renderer>> unitsInTheWay = [];
    readonly List<Unit> unitsOutOfTheWay = [];

    /// <summary>
    /// Hides the meshes of every other character that stands on the near end of the line from the camera to the
    /// hero's body point, until it is off it. Only meshes, as for the hero itself: health bars, effects and marks stay.
    /// </summary>
    void HideUnitsInTheWay()
    {
        var eye = cameraController.GetPosition();
        var body = GetBodyPosition();
        foreach (var unit in Unit.all)
        {
            if (ReferenceEquals(unit, player) || unitsInTheWay.ContainsKey(unit) || !IsInTheWay(unit, eye, body))
                continue;

            HideMeshes(unit.entity, unitsInTheWay[unit] = []);
        }

        unitsOutOfTheWay.Clear();
        foreach (var unit in unitsInTheWay.Keys)
        {
            if (unit.OrNull() is not { } standing || !IsInTheWay(standing, eye, body)) unitsOutOfTheWay.Add(unit);
        }

        foreach (var unit in unitsOutOfTheWay) ShowUnit(unit);
    }

    /// <summary>Shows again what was hidden, as when the hero leaves.</summary>
    void ShowUnitsInTheWay()
    {
        foreach (var unit in unitsInTheWay.Keys.ToList()) ShowUnit(unit);
    }

    void ShowUnit(Unit unit)
    {
        ShowMeshes(unitsInTheWay[unit]);
        unitsInTheWay.Remove(unit);
    }

    static bool IsInTheWay(Unit unit, Vector3 eye, Vector3 body)
    {
        var (feet, line) = (unit.GetPosition(), body - eye);
        if (line.Length() < 0.01f) return false;

        float reach = MathF.Min(SightLineReach, line.Length()) / line.Length();
        for (int i = 0; i <= SightLinePoints; i++)
        {
            var point = eye + line * (reach * i / SightLinePoints);
            if (point.Y >= feet.Y && point.Y <= feet.Y + unit.GetHeight()
                && (point - feet).flat.Length() < unit.GetRadius() + SightLineRoom)
            {
                return true;
            }
        }

        return false;
    }
}
