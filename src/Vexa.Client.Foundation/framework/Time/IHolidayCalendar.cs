namespace Vexa.Client.Framework;

/// <summary>The holiday list as the minors' play-window test reads it; the configuration service registers itself.</summary>
public interface IHolidayCalendar
{
    /// <summary>Whether the day, written "MM-dd-yy", is a listed holiday.</summary>
    bool IsHoliday(string day);
}
