using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>State bits of an effect's execute record, one set per blackboard tag.</summary>
[Flags]
public enum E_EffectExecuteResultState
{
    /// <summary>The client ran the effect.</summary>
    ClientRun = 1 << 0,

    /// <summary>The client pass has already used the server's result.</summary>
    ClientRunServer = 1 << 1,

    ServerRun = 1 << 2,
}
