namespace Vexa.Client.Render;

/// <summary>The one custom shadow manager, made on first use.</summary>
public static class CustomShadowMgrSingleton
{
    private static readonly Lock Gate = new();
    private static CustomShadowMgr? s_instance;

    public static CustomShadowMgr Instance
    {
        get
        {
            lock (Gate)
            {
                return s_instance ??= new CustomShadowMgr();
            }
        }
    }
}
