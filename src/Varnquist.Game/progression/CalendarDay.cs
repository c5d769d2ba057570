using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The calendar days that the daily limits count: the local date kept as "yyyy/MM/dd" text, written and read the
/// same way on every machine, whatever its language, date separator or calendar.
/// </summary>
public static class CalendarDay
{
    public const string Format = "yyyy/MM/dd";

    /// <summary>Today's local date, from the platform's calendar.</summary>
    public static DateTime Today => Platform.Calendar.Now.Date;

    public static string Text(DateTime day) => day.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The day a stored text names; false for a text that names none (a new player's empty or absent date).</summary>
    public static bool TryParse(string? text, out DateTime day)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var parsed))
        {
            day = parsed.Date;
            return true;
        }
        day = default;
        return false;
    }

    /// <summary>True when the stored day is a day before <paramref name="today"/>: the limit of that day is over.</summary>
    public static bool IsEarlier(string? stored, DateTime today) => TryParse(stored, out var day) && day < today.Date;
}
