using ZuEngine.Navigation;

namespace Thornwick;

/// <summary>A scene's cover points: finds those near a place, and knows which are taken.</summary>
public sealed partial class CoverPointQuerySystem : ZuUtility.Singleton<CoverPointQuerySystem>
{
    /// <summary>Baked by <see cref="Scan"/>.</summary>
    public CoverPointInfo[] coverPointInfos = [];

    readonly List<IDynamicCoverPointOccupier> dynamicCoverPointOccupiers = [];
    readonly Dictionary<short, CoverPointInfo> coverPointInfoDict = [];
    /// <summary>Any index with a sphere query will do; this one is flat, so the bounds and split depth do not shape it.</summary>
    readonly ProximityIndex<CoverPointInfo> coverPointsOctree = new();
    bool initialized;

    public void Initialize()
    {
        if (initialized) return;

        foreach (var point in coverPointInfos)
        {
            coverPointsOctree.Add(point, new Bounds(point.position, Vector3.One));
            coverPointInfoDict[point.id] = point;
        }

        initialized = true;
    }

    public void RegisterDynamicCoverPointOccupier(IDynamicCoverPointOccupier occupier)
    {
        if (!dynamicCoverPointOccupiers.Contains(occupier)) dynamicCoverPointOccupiers.Add(occupier);
    }

    public void UnregisterDynamicCoverPointOccupier(IDynamicCoverPointOccupier occupier) =>
        dynamicCoverPointOccupiers.Remove(occupier);

    public CoverPointInfo? GetCoverPointInfo(short id) => coverPointInfoDict.GetValueOrDefault(id);

    /// <summary>Marks its neighbours too. Nothing clears the mark by itself.</summary>
    public void SetCoverPointOccupation(CoverPointInfo coverPointInfo, bool isOccupied)
    {
        coverPointInfo.SetIsOccupiedInternal(isOccupied);
        foreach (short id in coverPointInfo.neighbourCoverPointInfoID)
            GetCoverPointInfo(id)?.SetIsOccupiedInternal(isOccupied);
    }

    public bool IsCoverPointOccupied(CoverPointInfo coverPointInfo)
    {
        if (coverPointInfo.IsOccupiedInternal()) return true;

        foreach (short id in coverPointInfo.neighbourCoverPointInfoID)
        {
            if (GetCoverPointInfo(id)?.IsOccupiedInternal() == true) return true;
        }

        foreach (var occupier in dynamicCoverPointOccupiers)
        {
            float reach = occupier.GetCoverPointOccupationDistance();
            if (Vector3.DistanceSquared(occupier.GetPosition(), coverPointInfo.position) < reach * reach) return true;
        }

        return false;
    }

    /// <summary>The caller disposes of the list.</summary>
    public ScratchList<CoverPointInfo> QueryCoverPoints(Vector3 position, float radius) =>
        coverPointsOctree.FindWithin(position, radius);

    /// <summary>The list is only lent.</summary>
    public void QueryCoverPoints(Vector3 position, float radius, Action<List<CoverPointInfo>>? processResults)
    {
        if (processResults == null) return;

        using var results = QueryCoverPoints(position, radius);
        processResults(results);
    }

    /// <summary>Only the points that lie towards the threat and hide from it. The list is only lent.</summary>
    public void QueryCoverPoints(
        Vector3 position, float radius, QueryCoverPointParam queryParams,
        Action<List<CoverPointInfo>>? processResults)
    {
        if (processResults == null) return;

        using var results = QueryCoverPoints(position, radius);
        for (int i = results.Count - 1; i >= 0; i--)
        {
            if (!Shelters(results[i], position, queryParams)) results.RemoveAt(i);
        }

        processResults(results);
    }

    protected override void Created()
    {
        base.Created();
        Initialize();
    }

    static bool Shelters(CoverPointInfo point, Vector3 seeker, in QueryCoverPointParam threat)
    {
        float height = point.crouchCovering ? threat.crouchAimableOffset : threat.aimableOffset;
        bool wallFacesThreat = Vector3.Dot(point.forward, threat.againstPosition - point.position) > 0;
        return wallFacesThreat
            && Maths.Angle(threat.againstPosition - seeker, point.position - seeker) <= threat.againstAngle
            && Physics.CastLine(
                point.position + Vector3.up * height, threat.againstVisionPosition, out _, threat.aimObstacleLayer);
    }
}
