using SGF;
using Vexa.Client.Framework;
using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>The holiday flags of the Holiday table by their date text, compared exactly; no date is parsed.</summary>
internal sealed class HolidayCalendar : IHolidayCalendar
{
    private const string LogTag = "LocalDataManager";
    private readonly LazyIndex<Dictionary<string, bool>> _days;

    public HolidayCalendar(Func<HolidayData?> table) => _days = new(() => Days(table()));

    public bool IsHoliday(string day) => day is not null && _days.Value.GetValueOrDefault(day);

    // A date given twice takes the flag of its later row, which corrects the earlier one; the repeat is logged.
    private static Dictionary<string, bool> Days(HolidayData? table)
    {
        var days = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var row in RowIndexes.Present(table?.StaticHolidayDatas))
        {
            if (row.Date is null)
            {
                continue;
            }

            if (days.ContainsKey(row.Date))
            {
                Debuger.LogWarning(LogTag, $"Holiday row {row.Id} repeats the date {row.Date}; the later row of the date holds");
            }

            days[row.Date] = row.Holiday;
        }
        return days;
    }
}
