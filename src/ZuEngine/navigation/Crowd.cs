namespace ZuEngine.Navigation;

/// <summary>Moves all live agents, after the frame's orders have been given.</summary>
static class Crowd
{
    /// <summary>Kept sorted along x, so that an agent's neighbours in space are its neighbours here.</summary>
    static readonly List<NavAgent> agents = [];

    public static void Join(NavAgent agent) => agents.Add(agent);

    public static void Leave(NavAgent agent) => agents.Remove(agent);

    public static void Step(float seconds)
    {
        if (seconds <= 0) return;

        float widest = 0;
        foreach (var agent in agents)
        {
            agent.Steer(seconds);
            widest = MathF.Max(widest, agent.radius);
        }

        SortAlongX();
        for (int i = 0; i < agents.Count; i++)
        {
            float limit = agents[i].spot.X + agents[i].radius + widest + NavAgent.LookAhead;
            for (int j = i + 1; j < agents.Count && agents[j].spot.X < limit; j++)
            {
                agents[i].Avoid(agents[j]);
                agents[j].Avoid(agents[i]);
            }
        }

        foreach (var agent in agents) agent.Walk(seconds);
    }

    // By insertion, since the order hardly changes from one frame to the next.
    static void SortAlongX()
    {
        for (int i = 1; i < agents.Count; i++)
        {
            for (int j = i; j > 0 && agents[j].spot.X < agents[j - 1].spot.X; j--)
                (agents[j], agents[j - 1]) = (agents[j - 1], agents[j]);
        }
    }
}
