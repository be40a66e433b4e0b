using System.Globalization;

namespace KeldorSDK;

/// <summary>The analytics operations of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorAnalytics
{
    public static void UPloadRole(KeldorRole role) => KeldorPlatform.GetInstance().GetPlatform().UpdateRoleInfo(role);

    public static void EventWithName(int gsevent) => KeldorPlatform.GetInstance().GetPlatform().EventWithName((KeldorEvent)gsevent);

    public static void EventCustom(string eventKey, Dictionary<string, object?> parameters) =>
        KeldorPlatform.GetInstance().GetPlatform().EventCustom(eventKey, parameters);

    public static void EventGameTutorialEvent(string stepId, string stepName) =>
        EventCustom("PreGameTutorial", new Dictionary<string, object?> { ["EVENT_PRE_STEP_ID"] = stepId, ["EVENT_PRE_STEP_NAME"] = stepName });

    public static void EventPreEvent(int preEvent) =>
        EventCustom("PreEvent", new Dictionary<string, object?> { ["EVENT_ID"] = preEvent.ToString(CultureInfo.InvariantCulture) });
}
