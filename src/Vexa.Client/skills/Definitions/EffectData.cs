using System.Text.Json.Serialization;

namespace Vexa.Client.Skills;

/// <summary>One effect entry of a clip: its id, the ids of the entries that follow it, its kind and the kind's parameters.</summary>
[JsonConverter(typeof(EffectDataConverter))]
public sealed class EffectData
{
    public int EffectID { get; set; }

    /// <summary>Element 0 follows on the true branch, element 1 on the false branch.</summary>
    public int[]? Next { get; set; }

    public EffectType EffectType { get; set; }

    /// <summary>The kind's parameters; null for a kind whose parameters the client does not read.</summary>
    public BaseEffect? BaseEffect { get; set; }
}
