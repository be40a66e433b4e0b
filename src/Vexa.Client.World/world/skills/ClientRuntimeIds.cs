namespace Vexa.Client.Skills;

/// <summary>
/// The runtime ids one unit gives its own use requests: from 200001 to 299999 and round again, skipping the ids
/// recorded as taken.
/// </summary>
internal sealed class ClientRuntimeIds
{
    private const ulong Span = 99999;

    private HashSet<ulong>? _taken;
    private ulong _last;

    /// <summary>Runtime ids the generator skips; made at its first use.</summary>
    public HashSet<ulong> Taken => _taken ??= [];

    /// <summary>The next id after the last one given, skipping the taken ones.</summary>
    public ulong Next()
    {
        do
        {
            ulong next = Math.Max(SkillController.BASE_RUMTIME_ID, _last) + 1;
            _last = next > SkillController.BASE_RUMTIME_ID + Span ? next - Span : next;
        }
        while (_taken?.Contains(_last) == true);
        return _last;
    }

    /// <summary>Starts again from the first id, with none taken.</summary>
    public void Forget()
    {
        _last = 0;
        _taken?.Clear();
    }
}
