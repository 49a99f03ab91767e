/*
 * Decides whether a query may report a collider, by layer and by a trigger rule that is settled
 * once, at construction.
 */
namespace ZuEngine;

/// <summary>The colliders that a query may find.</summary>
readonly struct QueryFilter(LayerMask layers, TriggerRule triggers)
{
    readonly bool hitsTriggers =
        triggers == TriggerRule.Default ? Physics.queriesHitTriggers : triggers == TriggerRule.Hit;

    public bool Accepts(Collider collider) =>
        layers.Contains(collider.entity.layer) && (hitsTriggers || !collider.isTrigger);
}
