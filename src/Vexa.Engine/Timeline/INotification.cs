namespace Vexa.Engine;

/// <summary>What a marker delivers to the receivers on its player's object when the playhead passes it.</summary>
public interface INotification
{
    /// <summary>Delivered once per play, not again after the playhead is moved back.</summary>
    bool TriggerOnce { get; }
}
