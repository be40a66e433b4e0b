using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>Who wrote a blackboard value: the client, the server, a registration, or an effect's execute record.</summary>
public enum E_BlackBoardTag
{
    Client = 0,
    Server = 1,
    Reg = 2,
    ExecuteResult = 3,
}
