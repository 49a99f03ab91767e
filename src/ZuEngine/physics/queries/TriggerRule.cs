namespace ZuEngine;

/// <summary>Whether a query finds trigger colliders.</summary>
public enum TriggerRule
{
    /// <summary>As <see cref="Physics.queriesHitTriggers"/> says.</summary>
    Default,
    Ignore,
    Hit,
}
