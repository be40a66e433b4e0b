using VexaProjectDef;

namespace Vexa.Client.Config.Characters;

/// <summary>
/// The ladders that turn an aptitude value into combat power: the conversion rows of each aptitude, one
/// ladder per nature, each in table order by ascending start value.
/// </summary>
internal sealed class ParConversionLadders
{
    private readonly LazyIndex<Dictionary<int, Dictionary<int, List<ParConversionDataCell>>>> _ladders;

    public ParConversionLadders(Func<ParConversionData?> table) =>
        _ladders = new(() => RowIndexes.Groups(table()?.StaticParConversionDatas, row => row.QualificationID)
            .ToDictionary(aptitude => aptitude.Key, aptitude => aptitude.Value.GroupBy(row => row.Nature).ToDictionary(nature => nature.Key, nature => nature.ToList())));

    /// <summary>Groups the rows, unless they are grouped already.</summary>
    public void Init() => _ = _ladders.Value;

    /// <summary>The step the value reaches on each ladder of the aptitude, in ladder order; null for an aptitude without rows.</summary>
    public List<ParConversionDataCell>? Steps(int aptitude, int value) =>
        _ladders.Value.TryGetValue(aptitude, out var ladders) ? [.. ladders.Values.Select(ladder => Step(ladder, value))] : null;

    // The step that holds the value: below the first start the first step, at or past the last start the last.
    private static ParConversionDataCell Step(List<ParConversionDataCell> ladder, int value)
    {
        for (int i = 0; i < ladder.Count - 1; i++)
        {
            if (value < ladder[i].Range || value < ladder[i + 1].Range)
            {
                return ladder[i];
            }
        }
        return ladder[^1];
    }
}
