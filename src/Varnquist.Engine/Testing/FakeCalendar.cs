namespace Varnquist.Engine.Testing;

/// <summary>A calendar that stands still until a test moves it: midday of a fixed day to begin with.</summary>
public sealed class FakeCalendar : ICalendar
{
    public static readonly DateTime Start = new(2027, 3, 14, 12, 0, 0, DateTimeKind.Local);

    public DateTime Now { get; set; } = Start;

    /// <summary>Moves the calendar on (or back, with a negative count) by whole days, keeping the time of day.</summary>
    public void AddDays(int days) => Now = Now.AddDays(days);
}
