namespace Vexa.LocalServer.Storage;

/// <summary>
/// The lock under which a role's tasks, rewards and experience change, whichever connection or step changes them:
/// held, each change reads what the role holds and keeps what follows before the next begins. A fixed set of locks
/// serves every role, shared by roles whose ids fall together.
/// </summary>
public sealed class RoleGates
{
    private const int Count = 64;
    private readonly object[] _gates = [.. Enumerable.Range(0, Count).Select(_ => new object())];

    public object Of(ulong pid) => _gates[(int)(pid % Count)];
}
