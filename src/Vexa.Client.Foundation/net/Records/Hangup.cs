namespace SGF.Network;

/// <summary>The server hangs up (no fields).</summary>
public sealed class Hangup;
