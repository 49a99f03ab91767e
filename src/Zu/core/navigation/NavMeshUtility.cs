using ZuEngine.Navigation;

namespace ZuUtility;

/// <summary>Finds the outline of the navigation mesh. Meant for baking, not for play.</summary>
public static class NavMeshUtility
{
    public static List<NavMeshEdge> GetNavMeshEdges(NavMeshAreaMask navMeshArea, float precision) =>
        GetNavMeshEdges(Nav.Triangulate(), navMeshArea, precision);

    /// <summary>The edges that no two triangles of the chosen areas share, in the triangles' order.</summary>
    public static List<NavMeshEdge> GetNavMeshEdges(
        NavTriangulation navMesh, NavMeshAreaMask navMeshArea, float precision)
    {
        var edges = new List<NavMeshEdge>();
        for (int first = 0; first + 2 < navMesh.indices.Length; first += 3)
        {
            if ((navMeshArea.value & (1 << navMesh.areas[first / 3])) == 0) continue;

            var (a, b, c) = (Corner(first), Corner(first + 1), Corner(first + 2));
            edges.AddRange([new(a, b, c, precision), new(b, c, a, precision), new(c, a, b, precision)]);
        }

        return edges.FindAll(edge => !HasTwin(edge));

        bool HasTwin(NavMeshEdge edge)
        {
            int copies = 0;
            foreach (var other in edges)
                if (edge.IsApproximatelyEquip(other) && ++copies > 1) return true;
            return false;
        }

        Vector3 Corner(int index) => navMesh.vertices[navMesh.indices[index]];
    }
}
