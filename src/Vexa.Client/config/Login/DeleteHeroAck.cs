namespace Vexa.Client.Config;

/// <summary>Login service: the role-deletion reply.</summary>
public class DeleteHeroAck
{
    public int Result;

    public string? ResultMsg;
}
