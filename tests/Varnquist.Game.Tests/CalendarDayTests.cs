namespace Varnquist.Game.Tests;

/// <summary>The stored days of the daily limits read and write the same on every machine.</summary>
public sealed class CalendarDayTests
{
    /// <summary>Machines whose date separator is not "/" (German "."), a Japanese one, and one counting years of another era.</summary>
    public static TheoryData<string> Cultures => new() { "", "de-DE", "ja-JP", "th-TH", "en-US" };

    static readonly DateTime Today = new(2027, 3, 14, 12, 0, 0);

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_day_is_written_yyyy_MM_dd_with_slashes_in_the_common_era_and_read_back(string culture) => MachineCulture.Under(culture, () =>
    {
        Assert.Equal("2027/03/14", CalendarDay.Text(Today));
        Assert.Equal("2026/12/05", CalendarDay.Text(new DateTime(2026, 12, 5, 23, 59, 59)));
        Assert.True(CalendarDay.TryParse("2027/03/14", out var day));
        Assert.Equal(Today.Date, day);
    });

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Only_a_stored_day_before_today_counts_as_earlier(string culture) => MachineCulture.Under(culture, () =>
    {
        foreach (var (stored, earlier) in new (string?, bool)[]
        {
            ("2027/03/13", true), ("2026/12/31", true), ("1999/01/01", true),
            ("2027/03/14", false), ("2027/03/15", false), ("2030/01/01", false),
            // A new player's empty or absent day, and text that names no day, are no earlier use.
            ("", false), (null, false), ("yesterday", false), ("2027/13/40", false),
        })
            Assert.True(CalendarDay.IsEarlier(stored, Today) == earlier, $"\"{stored}\" under \"{culture}\"");
        // The time of day does not matter: just after midnight the day before is over.
        Assert.True(CalendarDay.IsEarlier("2027/03/13", new DateTime(2027, 3, 14, 0, 0, 1)));
        Assert.False(CalendarDay.IsEarlier("2027/03/14", new DateTime(2027, 3, 14, 23, 59, 59)));
    });
}
