namespace Vexa.Client.Skills;

/// <summary>What a cast applied: a use or a user input, the client's own or the server's.</summary>
public enum SyncSkillUseType
{
    ClientPreUse = 0,
    ServerUse = 1,
    ClientPreUserInput = 2,
    ServerUserInput = 3,
}
