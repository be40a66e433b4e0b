namespace Vexa.Client.Services;

/// <summary>
/// An effect record of the task and trigger configuration as the effect service reads it: its function type and its
/// ten arguments in order. The records themselves live with the task configuration above this layer.
/// </summary>
public interface IEffectRecord
{
    int FunctionType { get; }

    IReadOnlyList<string?> Arguments { get; }
}
