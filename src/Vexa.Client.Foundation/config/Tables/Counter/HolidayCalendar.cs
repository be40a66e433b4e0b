using Vexa.Client.Framework;
using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>The holiday flags of the Holiday table by their date text, compared exactly; no date is parsed.</summary>
internal sealed class HolidayCalendar : IHolidayCalendar
{
    private readonly LazyIndex<Dictionary<string, bool>> _days;

    public HolidayCalendar(Func<HolidayData?> table) => _days = new(() => Days(table()));

    public bool IsHoliday(string day) => day is not null && _days.Value.GetValueOrDefault(day);

    // A date given twice takes the flag of its later row. A row without a date has no text to be asked by.
    private static Dictionary<string, bool> Days(HolidayData? table)
    {
        var days = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var row in RowIndexes.Present(table?.StaticHolidayDatas))
        {
            if (row.Date is null)
            {
                continue;
            }

            days[row.Date] = row.Holiday;
        }
        return days;
    }
}
