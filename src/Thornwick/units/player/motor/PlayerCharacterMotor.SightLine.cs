namespace Thornwick;

// Keeping the view of the hero clear of other characters that come between it and the camera.
public abstract partial class PlayerCharacterMotor<TCommand>
{
    /// <summary>
    /// Metres along the line from the camera to the hero's chest within which another character is hidden. One that
    /// stands there fills the screen; one nearer the hero still leaves it in sight, and is a foe that the player should
    /// see coming.
    /// </summary>
    const float SightLineReach = 2;

    /// <summary>Metres beyond a character's own radius that the line keeps clear of.</summary>
    const float SightLineRoom = 0.15f;

    /// <summary>The points of the line that are looked at, a tenth of a metre apart.</summary>
    const int SightLinePoints = 20;

    /// <summary>The height of the hero's chest, as a share of its height.</summary>
    const float ChestHeight = 0.72f;

    readonly Dictionary<Unit, List<Renderer>> unitsInTheWay = [];
    readonly List<Unit> unitsOutOfTheWay = [];

    /// <summary>
    /// Hides the meshes of every other character that stands on the near end of the line from the camera to the
    /// hero's chest, until it is off it. Only meshes, as for the hero itself: health bars, effects and marks stay.
    /// </summary>
    void HideUnitsInTheWay()
    {
        var eye = cameraController.GetPosition();
        var chest = characterTransform.position + Vector3.up * (GetHeight() * ChestHeight);
        foreach (var unit in Unit.all)
        {
            if (ReferenceEquals(unit, player) || unitsInTheWay.ContainsKey(unit) || !IsInTheWay(unit, eye, chest))
                continue;

            foundRenderers.Clear();
            unitsInTheWay[unit] = unit.entity.FindAllInChildren(foundRenderers)
                .Where(renderer => renderer is MeshRenderer or SkinnedRenderer && renderer.enabled).ToList();
            foreach (var renderer in unitsInTheWay[unit]) renderer.enabled = false;
        }

        unitsOutOfTheWay.Clear();
        foreach (var unit in unitsInTheWay.Keys)
        {
            if (unit.OrNull() is not { } standing || !IsInTheWay(standing, eye, chest)) unitsOutOfTheWay.Add(unit);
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
        foreach (var renderer in unitsInTheWay[unit]) renderer.OrNull()?.enabled = true;
        unitsInTheWay.Remove(unit);
    }

    static bool IsInTheWay(Unit unit, Vector3 eye, Vector3 chest)
    {
        var (feet, line) = (unit.GetPosition(), chest - eye);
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
