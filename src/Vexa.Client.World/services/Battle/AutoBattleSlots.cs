using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>The hero's slots auto battle uses, in the order it tries them, and the key each slot is pressed by.</summary>
internal sealed class AutoBattleSlots
{
    /// <summary>The slot positions auto battle uses, in the order it tries them.</summary>
    private static readonly int[] SkillPoss = [7, 3, 4, 5, 6, 2];

    private readonly Dictionary<int, (KeyCode Key, int VKey)> _keyByPosition = [];

    public static ReadOnlySpan<int> Positions => SkillPoss;

    /// <summary>The main hero's slots at the positions auto battle uses, in its order.</summary>
    public List<SkillContainer> Cached { get; } = [];

    /// <summary>Gathers the main hero's slots at the positions auto battle uses, skipping positions without a slot.</summary>
    public void Refresh()
    {
        Cached.Clear();
        if (BattlePlayer.Hero?.GetSkillContainerDic() is not { } slots)
        {
            return;
        }

        foreach (int position in SkillPoss)
        {
            if (slots.TryGetValue(position, out var slot))
            {
                Cached.Add(slot);
            }
        }
    }

    /// <summary>The slot keys from the SkillPosSet rows: a key name the engine knows, other than none.</summary>
    public void LoadKeys()
    {
        _keyByPosition.Clear();
        foreach (var (position, row) in LocalDataManager.Instance.M_SkillPosSetData?.StaticSkillPosSetDatas ?? [])
        {
            if (row?.KeyCode is { Length: > 0 } name && Enum.TryParse<KeyCode>(name, false, out var key) && key != 0)
            {
                _keyByPosition[position] = (key, (int)key);
            }
        }
    }

    public bool HasKey(int position) => _keyByPosition.ContainsKey(position);

    public bool TryGetKey(int position, out (KeyCode Key, int VKey) key) => _keyByPosition.TryGetValue(position, out key);
}
