namespace Thornwick;

/// <summary>An ability that goes for several targets at once, each of which is marked while it is aimed.</summary>
public interface IMultiTargetAbilityDef
{
    uint GetMaxMultiTargetCount();
}
