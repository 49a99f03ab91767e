using ZuEngine.Story;

namespace Thornwick;

/// <summary>A cut-scene whose director is placed in the scene, and is active only while it plays.</summary>
public class Cutscene : CutsceneBase
{
    public Director director = null!;

    protected override void Created() => director.entity.isActive = false;

    protected override Entity? GetDirectorTemplate() => director.OrNull()?.entity;

    protected override Director SpawnDirector()
    {
        director.entity.isActive = true;
        return director;
    }

    protected override void DespawnDirector(Director spawned) => spawned.entity.isActive = false;
}
