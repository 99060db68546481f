namespace Zestra.Tests.Core;

public sealed class TimeUtilityTests
{
    [Theory]
    [InlineData("2025-03-03 00:01", "2025-03-03 23:59", 0)]
    [InlineData("2025-03-03 23:59:59", "2025-03-04 00:00", 1)]
    [InlineData("2025-03-03 23:59", "2025-03-05 00:00", 2)]
    [InlineData("2025-03-03 00:00", "2025-03-02 23:59", -1)]
    public void Days_turn_at_midnight(DateTime start, DateTime end, int days) =>
        Assert.Equal(
            (days, days == 0, days == 1),
            (TimeUtility.DaysSpan(start, end), TimeUtility.IsSameDay(start, end), TimeUtility.IsNextDay(start, end)));

    [Theory]
    [InlineData(11, 12, true)]
    [InlineData(12, 17, false)]
    [InlineData(13, 18, true)]
    [InlineData(-2, 11, false)]
    public void A_refresh_is_due_when_its_moment_lies_between_two_logins(int lastLogin, int now, bool due)
    {
        var day = new DateTime(2025, 3, 3);
        var (noon, evening) = (day.AddHours(12), day.AddHours(18));
        Assert.Equal(due, TimeUtility.IsUpdateData(noon, evening, day.AddHours(lastLogin), day.AddHours(now)));
    }
}
