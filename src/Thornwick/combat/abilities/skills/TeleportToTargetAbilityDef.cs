/*
 * Teleports a caster controlled on this peer to walkable ground on the near side of a living
 * target, facing it.
 */
namespace Thornwick;

/// <summary>Moves the caster next to its target.</summary>
public class TeleportToTargetAbilityDef : TeleportAbilityDef
{
    /// <summary>The gap that is left between the two bodies, in metres.</summary>
    public float seperationWithTarget = 3;

    /// <summary>
    /// Reaches the teleport only when the caster is a Player.
    /// </summary>
    public bool cameraSnap;

    public void Cast(IDamageDealer? caster, IDamageReceiver? target)
    {
        if (!caster.IsControlledHere() || !target.IsAlive()) return;
        if (Footing.WalkableNear(target.GetPosition()) is not { } beside) return;

        var approach = (target.GetPosition() - caster.GetPosition()).normalized;
        float gap = seperationWithTarget + caster.GetRadius() + target.GetRadius();
        var destination = Footing.WalkFrom(beside, beside - approach * gap);
        // With radii of 0.5 the gap is 4, so on open ground a caster 7 metres away would move just
        // 3 and stays put.
        if ((destination - caster.GetPosition()).flat.Length() <= seperationWithTarget) return;

        var rotation = Quaternion.Looking(approach);
        if (caster is Player player) player.TeleportTo(destination, rotation, false, cameraSnap);
        else caster.TeleportTo(destination, rotation);
    }
}
