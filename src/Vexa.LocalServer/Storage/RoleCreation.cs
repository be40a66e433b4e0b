namespace Vexa.LocalServer.Storage;

/// <summary>What a role creation came to: the new role, or none because the limit was reached or the name is taken.</summary>
public readonly record struct RoleCreation(RoleRecord? Role, bool LimitReached);
