using Thornwick.Authoring;
using ZuEngine.Navigation;

namespace Thornwick.Scenarios;

/// <summary>
/// A stage with no story: a walled yard, 48 m square, around the spawn point at the origin, which faces +z. It is open
/// ground but for a free-standing wall to the left, a ramp up to a terrace to the right, and a stall behind.
/// </summary>
public sealed class Arena : IContentModule
{
    public const string Name = "Arena";
    public const float HalfSize = 24;

    /// <summary>The middle of a wall that runs 8 m along x.</summary>
    public static readonly Vector3 wall = new(-14, 0, 8);

    /// <summary>
    /// A stall that turns its back on the south wall, so near that a hero can only get behind it through its own
    /// sides, where the walkable ground does not reach.
    /// </summary>
    public static readonly Vector3 stall = new(-12, 0, 1.8f - HalfSize + 0.5f);

    /// <summary>The middle of the terrace's top.</summary>
    public static readonly Vector3 terrace = new(16, 1.5f, 12);

    public Arena(ContentSet content)
    {
        var stage = content.Define(content.Singleton<GameStageDatabase>(), Name, Name, new GameStage
        {
            difficulty = content.Use<Difficulties>().normal,
            duration = 3600,
        });
        content.Singleton<ProgressionDatabase>()
            .Add($"Unlock {Name}", new GameProgression { itemNameKey = Name, unlockedGameStages = [stage] });
        stage.scene = content.AddScene("scenes/arena", $"Scenes/{Name}",
        [
            Yard(content.Use<TownKit>()),
            Dusk.Lighting(),
            CameraEffects.Reference(),
            new Entity("Spawn Point").With(new SpawnPointProvider()),
            .. content.Use<StageFrame>().Roots(hudExtras: []),
        ]);
    }

    static Entity Yard(TownKit kit) => new Entity("Yard").With(new NavSurface()).Holding(
    [
        kit.Cobbles(2 * HalfSize, 2 * HalfSize),
        kit.Skyline(),
        kit.Wall(8, 3).At(wall),
        kit.Stall().At(stall),
        kit.Terrace(6, terrace.Y, 6).At(terrace.flat),
        kit.Ramp(3, terrace.Y, 5).At(terrace.X, 0, terrace.Z - 5.5f),
        .. from yaw in (int[])[0, 90, 180, 270]
           let turn = Quaternion.Euler(0, yaw, 0)
           from piece in (Entity[])
           [
               kit.Wall(2 * HalfSize).At(turn * new Vector3(0, 0, HalfSize)).Turned(yaw),
               kit.StreetLantern().At(turn * new Vector3(5, 0, HalfSize - 2)),
           ]
           select piece,
    ]).Static();
}
