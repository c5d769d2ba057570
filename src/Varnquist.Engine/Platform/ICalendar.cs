namespace Varnquist.Engine;

/// <summary>
/// The machine's calendar: the local date and time of day, for rules that go by calendar days. The game's own
/// time runs on the engine clock; only day limits ask this.
/// </summary>
public interface ICalendar
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}

public sealed class SystemCalendar : ICalendar
{
    public DateTime Now => DateTime.Now;
}
