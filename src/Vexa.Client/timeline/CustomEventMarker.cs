using System.Text.Json;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>A marker that carries timeline events; the trigger names a child of the player's object that the handlers use.</summary>
public sealed class CustomEventMarker(double time) : IMarker, INotification
{
    /// <summary>The player's notification flags: trigger once and trigger in edit mode; the retroactive flag is never set.</summary>
    public const int TriggerOnceFlag = 4;
    public const int TriggerInEditModeFlag = 1;

    public bool emitOnce;
    public bool emitInEditor;
    public string id = string.Empty;
    public string Trigger = string.Empty;
    public List<TimelineEventData> Events = [];

    public double Time { get; } = time;

    public bool TriggerOnce => emitOnce;

    public int NotificationFlags => (emitOnce ? TriggerOnceFlag : 0) | (emitInEditor ? TriggerInEditModeFlag : 0);

    /// <summary>
    /// Reads a marker as a ".timeline" file writes it: {"time", "trigger", "emitOnce", "events": [{"type", "args"}]};
    /// null for anything else. An event of an unknown type keeps the type and does nothing when raised.
    /// </summary>
    public static CustomEventMarker? Read(JsonElement written)
    {
        if (written.ValueKind != JsonValueKind.Object || !written.TryGetProperty("time", out var time) || !time.TryGetDouble(out var seconds))
        {
            return null;
        }

        var marker = new CustomEventMarker(seconds)
        {
            Trigger = Text(written, "trigger"),
            emitOnce = written.TryGetProperty("emitOnce", out var once) && once.ValueKind == JsonValueKind.True,
        };
        if (written.TryGetProperty("events", out var events) && events.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in events.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty("type", out var type) && type.TryGetInt32(out var kind))
                {
                    marker.Events.Add(new TimelineEventData { EventType = (TimelineEventDefine)kind, EventArgs = Args(item) });
                }
            }
        }

        return marker;
    }

    private static string Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : string.Empty;

    private static List<string> Args(JsonElement item) =>
        item.TryGetProperty("args", out var args) && args.ValueKind == JsonValueKind.Array
            ? [.. args.EnumerateArray().Select(arg => arg.ValueKind == JsonValueKind.String ? arg.GetString() ?? string.Empty : arg.GetRawText())]
            : [];
}
