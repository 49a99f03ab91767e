using ZuEngine.Navigation;

namespace ZuUtility;

/// <summary>Questions about an agent that are safe to ask while it is switched off.</summary>
public static class NavMeshAgentUtils
{
    public static bool HasPath(this NavAgent agent) => agent.enabled && agent.hasPath;

    public static bool ReachedDestination(this NavAgent agent) =>
        agent.enabled && agent.remainingDistance <= agent.stoppingDistance;
}
