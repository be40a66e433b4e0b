namespace Vexa.Client.UI;

/// <summary>Virtual keys of the combat controls; a skill button's own key is the number of its configured engine key.</summary>
public enum GameVKey
{
    MoveX_CMD = 11,
    MoveZ_CMD = 12,
    Skill = 999,
    Test = 9999,
}
