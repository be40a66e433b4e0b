namespace VexaProjectDef;

/// <summary>Login service: the role-deletion reply.</summary>
public class DeleteHeroAck
{
    public int Result;

    public string? ResultMsg;
}
