/*
 * Defines four windows of time in the progression database: one daily, one weekly, one monthly and
 * one fixed. Each is exposed as the shared base type, so code that takes an event's keyword need
 * not know how it recurs.
 */
namespace Thornwick.Authoring;

/// <summary>The times at which events are open, on the server's clock.</summary>
public sealed class Calendar : IContentModule
{
    public Calendar(ContentSet content)
    {
        var database = content.Singleton<ProgressionDatabase>();
        evenings = content.Define(
            database, "Evenings", "Noches", new DailyGameEventKeyword { startHour = 18, endHour = 24 });
        marketDays = content.Define(
            database, "Market Days", "Días de mercado", new WeeklyGameEventKeyword { startDay = 4, endDay = 7 });
        newMoon = content.Define(
            database, "New Moon", "Luna nueva", new MonthlyGameEventKeyword { startDay = 0, endDay = 7 });
        // Unlike the other three this one does not recur: it is a single span of ten years between
        // two full dates.
        longDusk = content.Define(database, "The Long Dusk", "El largo ocaso", new FixedGameEventKeyword
        {
            startTime = new() { year = 2026, month = 1, day = 1 },
            endTime = new() { year = 2036, month = 1, day = 1 },
        });
    }

    public GameEventKeyword evenings { get; }
    public GameEventKeyword marketDays { get; }
    public GameEventKeyword newMoon { get; }
    public GameEventKeyword longDusk { get; }
}
