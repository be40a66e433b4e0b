using System.Text.Json.Nodes;

namespace Vexa.Client.DevTools;

/// <summary>
/// Where the property values (<c>SyncBaseInfo</c>) sit in the JSON form of the messages that carry them, so
/// that the QA mirror can show the messages nested in their bytes as plain JSON and turn them back.
/// </summary>
public static class QAPropertyValues
{
    /// <summary>
    /// Calls back for each property value in a message of that type; false for a type that carries none.
    /// An absent member, or one of another JSON kind, is skipped.
    /// </summary>
    public static bool Visit(string typeName, JsonObject json, Action<JsonObject> visit)
    {
        switch (typeName)
        {
            case "SyncBaseInfo":
                visit(json);
                return true;
            case "PropBaseSyncList":
                HandleXXXJArray(json, "Prop", visit);
                return true;
            case "PropPanelRet":
                HandleXXXJArray(json, "prop", visit);
                return true;
            case "PropSyncList" or "UserMainDataNotify":
                HandleXXXJObject(json, "prop", list => Visit("PropBaseSyncList", list, visit));
                return true;
            case "EnterAOI" or "UpdateAOI":
                HandleXXXJObject(json, "prop", entity => Visit("PropSyncList", entity, visit));
                return true;
            case "RepeatedPropSyncList":
                HandleXXXJArray(json, "infoList", entity => Visit("PropSyncList", entity, visit));
                return true;
            case "AOIMsg":
                HandleXXXJArray(json, "enterAOIs", enter => Visit("EnterAOI", enter, visit));
                HandleXXXJArray(json, "updateAOIs", update => Visit("UpdateAOI", update, visit));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Calls back for each object element of the array at <paramref name="member"/>.</summary>
    public static void HandleXXXJArray(JsonObject json, string member, Action<JsonObject> visit)
    {
        if (json[member] is not JsonArray array)
        {
            return;
        }

        foreach (var element in array)
        {
            if (element is JsonObject item)
            {
                visit(item);
            }
        }
    }

    /// <summary>Calls back with the object at <paramref name="member"/>.</summary>
    public static void HandleXXXJObject(JsonObject json, string member, Action<JsonObject> visit)
    {
        if (json[member] is JsonObject item)
        {
            visit(item);
        }
    }
}
