namespace SGF.Network;

/// <summary>The role logged in elsewhere (no fields).</summary>
public sealed class UserDuplicateLoginNotify;
