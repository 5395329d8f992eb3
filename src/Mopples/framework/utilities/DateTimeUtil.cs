namespace Mopples;

public static class DateTimeUtil
{
    /// <summary>Sunday is 0, and so is anything that is not a day of the week.</summary>
    public static int GetDayIndexFromDayOfWeek(int dayOfWeek) => dayOfWeek is >= 1 and <= 6 ? dayOfWeek : 0;
}
