using ProtoMsg;
using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// The server's last verdict on an input fed into a running cast. Once the server accepts an input for a
/// cast's input effect, a later refusal for the same pair does not withdraw it; a verdict for another pair
/// starts over.
/// </summary>
public sealed class InputVerdict
{
    private PreSkillUseInputRet? _kept;
    private bool _accepted;

    public void Receive(PreSkillUseInputRet reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (_kept is null || _kept.RuntimeID != reply.RuntimeID || _kept.EffectID != reply.EffectID)
        {
            _kept = reply;
            _accepted = false;
        }
        if (reply.Ret == PreSkillUseInputResult.PreInputResultDefault)
        {
            _accepted = true;
        }
    }

    /// <summary>Whether a cached input may be carried out on the cast's open input effect.</summary>
    public bool Allows(ulong runtimeId, int effectId) =>
        _accepted && _kept is not null && _kept.RuntimeID == runtimeId && _kept.EffectID == effectId;
}
