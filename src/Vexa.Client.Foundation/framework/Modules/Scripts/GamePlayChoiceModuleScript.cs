namespace Vexa.Client.Config;

/// <summary>The game play choice script module's id and the names of the messages the game sends it.</summary>
public static class GamePlayChoiceModuleScript
{
    public const ModuleDef.Name Id = ModuleDef.Name.GamePlayChoiceModule;

    public const string OnOpenGamePlayChoice = "OnOpenGamePlayChoice";
}
