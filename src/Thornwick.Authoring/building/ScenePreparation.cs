namespace Thornwick.Authoring;

/// <summary>Does the work on a scene that the game expects to have been done when the scene was built.</summary>
static class ScenePreparation
{
    public static Scene Prepare(SceneDraft draft, IEnumerable<Action<Scene>> furtherSteps)
    {
        if (draft.roots.Find(root => root.scene != null || root.transform.parent != null) is { } taken)
            throw new ContentException($"{taken.path} cannot be a root of \"{draft.path}\": it has a place already");

        var scene = Scene.Draft(draft.path, draft.roots);
        var previous = Scenes.active;

        // Entities that a pass makes belong to the scene that it is working on.
        Scenes.active = scene;
        try
        {
            RunPass(scene, component => component.EarlySceneInitialize(scene));
            RunPass(scene, component => component.SceneInitialize(scene));
            RunPass(scene, component => component.LateSceneInitialize(scene));
            foreach (var step in furtherSteps) step(scene);
            NetworkNumbering.Number(scene);
        }
        finally
        {
            Scenes.active = previous;
        }

        return scene;
    }

    static void RunPass(Scene scene, Action<ISceneInitialization> pass)
    {
        foreach (var component in scene.FindAll<ISceneInitialization>(includeInactive: true))
        {
            if (component.IsAlive()) pass(component);
        }
    }
}
