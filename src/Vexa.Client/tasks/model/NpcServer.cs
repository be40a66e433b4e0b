using Vexa.Engine;

namespace Vexa.Client.Tasks.Task;

/// <summary>Marks a scene object as an NPC that offers services; it carries nothing.</summary>
public sealed class NpcServer : Component
{
}
