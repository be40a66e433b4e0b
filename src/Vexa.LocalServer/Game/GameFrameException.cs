namespace Vexa.LocalServer.Game;

/// <summary>A peer sent bytes that cannot be a frame; the connection is given up.</summary>
public sealed class GameFrameException(string message) : Exception(message);
