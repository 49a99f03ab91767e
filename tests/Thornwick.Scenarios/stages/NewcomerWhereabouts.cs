using System.Globalization;

namespace Thornwick.Scenarios;

/// <summary>
/// Where the hero stands and where the living enemies are, noted every five seconds of play and each time that the
/// newcomer turns away from something in its way, so that the log of a slow stage shows where its time went. This is
/// the scenario's own look at the world, which no player has: the newcomer's play neither makes nor reads it.
/// </summary>
public sealed class NewcomerWhereabouts(Bot bot)
{
    const float Every = 5;

    float nextNoteTime;
    int swervesNoted;

    /// <summary>Looks at the present frame; outside play, with no hero to steer, it notes nothing.</summary>
    public void Look()
    {
        if (!Bot.canPlay) return;

        bool hasSwerved = bot.swerves != swervesNoted;
        if (Clock.time < nextNoteTime && !hasSwerved) return;

        (nextNoteTime, swervesNoted) = (Clock.time + Every, bot.swerves);
        var hero = Player.mine!;
        var place = hero.GetPosition();
        float heading = Maths.Wrap(PlayerCameraController.instance!.horizontal, 360);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"The hero stands at ({place.X:0}, {place.Y:0}, {place.Z:0}) with the view facing {heading:0}")
            + (hasSwerved ? ", where the newcomer turned from what was in its way" : "")
            + $"; enemies about {EnemiesAbout()}");
    }

    /// <summary>Where the living enemies stand, to the metre.</summary>
    static string EnemiesAbout()
    {
        var about = new List<string>();
        foreach (var unit in Unit.all)
        {
            if (unit.IsPlayer() || unit.IsDead()) continue;

            var place = unit.GetPosition();
            about.Add(string.Create(
                CultureInfo.InvariantCulture, $"{unit.name} ({place.X:0}, {place.Y:0}, {place.Z:0})"));
        }

        return about.Count == 0 ? "none" : string.Join(", ", about);
    }
}
