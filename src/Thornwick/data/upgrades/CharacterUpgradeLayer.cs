using ZuFsm;

namespace Thornwick.Data;

/// <summary>The one layer of an upgrade tree.</summary>
public sealed class CharacterUpgradeLayer : ZuFsmLayer
{
    /// <summary>Stretches the tree vertically on the upgrade screen.</summary>
    public float graphHeightMultiplier = 1;
}

/// <summary>The flat list of a tree's nodes.</summary>
public sealed class CharacterUpgradeNodeMachine : ZuFsmStateMachine;

/// <summary>The state that holds one node.</summary>
public sealed class CharacterUpgradeNodeContainer : ZuFsmState;

/// <summary>Leads from a parent to a child.</summary>
public sealed class CharacterUpgradeNodeTransition : ZuFsmStateTransition;
