namespace Thornwick.Authoring;

/// <summary>The scenery of a stage, and the points in it that its flow needs. All are in world space.</summary>
public abstract class StagePlace(ContentSet content) : IContentModule
{
    public abstract Spot start { get; }

    /// <summary>The view for the stage's picture in the menus.</summary>
    public abstract CameraMark postcard { get; }

    protected TownKit kit { get; } = content.Use<TownKit>();

    /// <summary>A fresh copy, with its light, its colliders, its unseen bounds and its navigation surface.</summary>
    public Entity Build() => new Entity("Scenery").With(new ZuEngine.Navigation.NavSurface()).Holding(Pieces());

    protected abstract Entity[] Pieces();

    protected Entity Fireflies(Color color, float width, float depth, float rate = 14) =>
        new Entity("Fireflies").With(content.Use<Particles>().Fireflies(color, new(width, 3, depth), rate));
}
