using ProtoMsg;

namespace Vexa.Client.Skills;

/// <summary>
/// The server's last answer to a pre-input fed into a running cast. Once the server accepts an input for a cast's
/// input effect, a later refusal for the same pair does not withdraw it; an answer for another pair starts over.
/// </summary>
public sealed class ServerPreSkillUseInputResult
{
    private PreSkillUseInputRet? _preSkillUseInputRet;

    public bool InputResult { get; private set; }

    public void UpdateData(PreSkillUseInputRet reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (_preSkillUseInputRet is { } held && (held.RuntimeID != reply.RuntimeID || held.EffectID != reply.EffectID))
        {
            InputResult = false;
        }
        _preSkillUseInputRet = reply;
        InputResult |= reply.Ret == PreSkillUseInputResult.PreInputResultDefault;
    }

    /// <summary>Whether the server accepted an input for that cast's input effect.</summary>
    public bool CheckUserInputResult(ulong runtimeId, I_EffectParam? inputEffect) =>
        InputResult && inputEffect is not null && _preSkillUseInputRet is { } held
        && held.RuntimeID == runtimeId && held.EffectID == inputEffect.EffectID;

    public void Reset()
    {
        _preSkillUseInputRet = null;
        InputResult = false;
    }
}
