namespace ZuEngine.Navigation;

sealed partial class NavMap
{
    /// <summary>Walks keep this far inside, since on a corner it is unclear which edge a line leaves by.</summary>
    const float Inset = 2e-3f;

    const int MostSlides = 4;

    /// <summary>Walks straight towards a point, seen from above, and says whether the rim stopped it.</summary>
    /// <param name="crossed">Receives the triangles that the walk passes, the first and the last included.</param>
    public bool Trace(ref NavPlace place, Vector3 to, out Vector3 normal, List<int>? crossed = null)
    {
        int triangle = place.triangle;
        var middle = (corners[3 * triangle] + corners[3 * triangle + 1] + corners[3 * triangle + 2]) / 3;
        var from = Maths.MoveTowards(place.point, middle, Inset);
        normal = Vector3.Zero;
        for (int i = 0; i < islands.Length; i++)
        {
            crossed?.Add(triangle);
            int edge = FindExit(triangle, from, to, out float fraction);
            if (edge == None)
            {
                place = PlaceIn(triangle, to);
                return false;
            }

            if (neighbours[edge] == None)
            {
                normal = Inward(edge);
                place = PlaceIn(triangle, Maths.Lerp(from, to, fraction));
                break;
            }

            triangle = neighbours[edge];
        }

        return true;
    }

    /// <summary>Moves over the mesh, sliding along its rim.</summary>
    public NavPlace Slide(NavPlace place, Vector3 movement)
    {
        var target = place.point + movement;
        for (int i = 0; i < MostSlides && Trace(ref place, target, out var normal); i++)
        {
            var rest = (target - place.point).flat.ProjectOnPlane(normal);
            if (Vector3.Dot(rest, movement) <= 0) break;

            target = place.point + rest + normal * Inset;
        }

        return place;
    }

    int FindExit(int triangle, Vector3 from, Vector3 to, out float fraction)
    {
        int exit = None;
        fraction = float.PositiveInfinity;
        for (int edge = 3 * triangle; edge < 3 * triangle + 3; edge++)
        {
            Vector3 a = corners[edge], b = corners[NextCorner(edge)];
            float start = Side(a, b, from), end = Side(a, b, to);

            // A point that was worked out to lie on an edge may come out a hair beyond it.
            if (end >= start || end > -1e-4f * Vector2.Distance(a.xz, b.xz)) continue;

            float crossing = start / (start - end);
            if (crossing < fraction) (exit, fraction) = (edge, crossing);
        }

        return exit;
    }

    /// <summary>The point of a triangle above or below another.</summary>
    NavPlace PlaceIn(int triangle, Vector3 point)
    {
        Vector3 a = corners[3 * triangle], b = corners[3 * triangle + 1], c = corners[3 * triangle + 2];
        float rise = (Side(c, a, point) * (b.Y - a.Y) + Side(a, b, point) * (c.Y - a.Y)) / Side(a, b, c);
        float lowest = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), highest = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        return new NavPlace(triangle, point with { Y = Maths.Clamp(a.Y + rise, lowest, highest) });
    }
}
