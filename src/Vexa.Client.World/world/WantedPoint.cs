using ProtoMsg;

namespace Vexa.Client.World;

/// <summary>One wanted point as the store holds it: where it is (server, space, stage type) and its state.</summary>
public readonly record struct WantedPoint(ulong ServerId, ulong SpaceId, int StageType, WTaskPointTarInfo State);
