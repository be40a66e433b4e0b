namespace KeldorSDK;

/// <summary>The rewarded-video operations of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorAds
{
    public static void LoadRewardVedio(string itemName, int itemCount) => KeldorPlatform.GetInstance().GetPlatform().loadRewardVedio(itemName, itemCount);

    public static void ShowRewardVedio(string itemName, int itemCount) => KeldorPlatform.GetInstance().GetPlatform().showRewardVedio(itemName, itemCount);
}
