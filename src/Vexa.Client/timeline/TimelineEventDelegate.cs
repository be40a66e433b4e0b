using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>Handles one marker event: the marker's trigger text, the player that plays it, the event and the marker's time in seconds.</summary>
public delegate void TimelineEventDelegate(string trigger, TimelinePlayer? director, TimelineEventData eventData, float time);
