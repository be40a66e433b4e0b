namespace Vexa.Engine;

/// <summary>
/// One agent type of the navigation build: its id, its name and the areas baked for it. The wide agent is too
/// broad for anything but the wide roads, so only that area is baked for it.
/// </summary>
public readonly record struct NavAgentSettings(int AgentTypeId, string Name, int AreaMask);
