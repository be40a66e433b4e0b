using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>A notification that carries only its id.</summary>
public sealed class CustomNotification : INotification
{
    public string id = string.Empty;

    public bool TriggerOnce => false;
}
