using ProtoMsg;

namespace Vexa.Client.Services;

/// <summary>
/// Which public effects the server waits to hear the end of. The first notice of an effect id fixes the
/// answer for as long as this object lives: an id that first came without waiting is never answered.
/// </summary>
public sealed class PublicEffectEndRecords
{
    private readonly Dictionary<int, bool> _waitEnd = new();

    /// <summary>Notes an effect that is about to run, unless its id is already noted.</summary>
    public void Begin(EffectData effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        _waitEnd.TryAdd(effect.ID, effect.WaitEnd);
    }

    /// <summary>
    /// The report to send now that the effect ended (with the chosen option, 0 when none), or null when
    /// the server does not wait for it.
    /// </summary>
    public CurEffOverReq? End(int effectId, int optionIndex = 0)
    {
        if (_waitEnd.TryGetValue(effectId, out var waitEnd) && !waitEnd)
        {
            return null;
        }

        _waitEnd.Remove(effectId);
        return new CurEffOverReq { EffectID = effectId, OptIndex = optionIndex };
    }
}
