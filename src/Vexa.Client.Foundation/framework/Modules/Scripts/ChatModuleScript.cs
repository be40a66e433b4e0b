namespace Vexa.Client.Config;

/// <summary>The chat script module's id and the names of the messages the game sends it.</summary>
public static class ChatModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.ChatModule;

    public const string OnChatHudShow = "OnChatHudShow";
    public const string OnClearAllChatItem = "OnClearAllChatItem";
    public const string OnOpenChat = "OnOpenChat";
    public const string OnOpenChatBarrage = "OnOpenChatBarrage";
    public const string OnOpenChatHud = "OnOpenChatHud";
    public const string OnOpenChatWindowShow = "OnOpenChatWindowShow";
    public const string ShowRewardTips = "ShowRewardTips";
}
