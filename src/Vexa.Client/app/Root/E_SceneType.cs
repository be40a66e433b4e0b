namespace Vexa.Client.App;

/// <summary>The stages of the game's flow.</summary>
public enum E_SceneType
{
    PerInit_ResCheck = 1000,
    PerInit_PerLoad = 1001,
    GameEnter_Login = 2000,
    GameEnter_RoleCreate = 2001,
    GameScene_Town = 3000,
    GameScene_Explorer = 3001,
}
