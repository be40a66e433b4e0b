namespace KeldorSDK;

/// <summary>The server-list operations of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorServer
{
    public static void LoadLastServer() => KeldorPlatform.GetInstance().GetPlatform().LoadLastServer();

    public static void LoadDefaultServer() => KeldorPlatform.GetInstance().GetPlatform().LoadDefaultServer();

    public static void LoadRecommendServerList() => KeldorPlatform.GetInstance().GetPlatform().LoadRecommendServerList();

    public static void LoadServerGroup() => KeldorPlatform.GetInstance().GetPlatform().LoadServerGroup();

    public static void LoadServers(int groupId, int pageId, int pageMaxCount) => KeldorPlatform.GetInstance().GetPlatform().LoadServers(groupId, pageId, pageMaxCount);
}
