namespace Thornwick;

/// <summary>Something that moves about and keeps others off the cover points near it.</summary>
public interface IDynamicCoverPointOccupier
{
    Vector3 GetPosition();
    float GetCoverPointOccupationDistance();
}
