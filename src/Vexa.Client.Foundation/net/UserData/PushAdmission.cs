using SGF;

namespace Vexa.Client.Net;

/// <summary>
/// Whether each record of one push still fits its cache's bound, counting what the push stored before it: a new
/// record past the most records, or a record that would grow the cache past the most bytes, is left out, and the
/// cache says once that it is full until it is emptied. Removals of the push free nothing here, since they are
/// applied after its records.
/// </summary>
internal sealed class PushAdmission(string tag)
{
    private readonly Dictionary<IRecordStore, (int Records, long Bytes)> _projected = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _stagedSizes = new(StringComparer.Ordinal);

    public bool TryTake(string table, IRecordStore cache, string keyname, int size)
    {
        var budget = cache.Budget;
        var (records, bytes) = _projected.TryGetValue(cache, out var projected) ? projected : (budget.Count, budget.Bytes);
        var before = _stagedSizes.TryGetValue(keyname, out var staged) ? staged : budget.SizeOf(keyname);
        var isNew = before < 0;
        var nextRecords = isNew ? records + 1 : records;
        var nextBytes = bytes - Math.Max(0, before) + size;
        if ((isNew && nextRecords > RecordBudget.MostRecords) || (size > before && nextBytes > RecordBudget.MostBytes))
        {
            ReportFull(table, budget);
            return false;
        }

        _projected[cache] = (nextRecords, nextBytes);
        _stagedSizes[keyname] = size;
        return true;
    }

    private void ReportFull(string table, RecordBudget budget)
    {
        if (budget.FullReported)
        {
            return;
        }

        budget.FullReported = true;
        Debuger.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0} cache {1} full at {2} records or {3} bytes: new and larger records are not kept", tag, table,
            RecordBudget.MostRecords, RecordBudget.MostBytes));
    }
}
