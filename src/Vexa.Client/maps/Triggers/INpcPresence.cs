namespace Vexa.Client.Maps;

/// <summary>An NPC controller's answer to whether its NPC is shown, has its container and its view reports itself visible.</summary>
public interface INpcPresence
{
    bool IsPresent { get; }
}
