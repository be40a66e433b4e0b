namespace Vexa.Client.Services;

/// <summary>
/// The handler of one function type: (type, effect id, argument text, completion callback, entity id) → handled.
/// A handler that answers false did nothing and did not complete the effect.
/// </summary>
public delegate bool GlobalFunctionEvent(int functionType, int effectId, string args, Action<object?>? onComplete, ulong entityId);
