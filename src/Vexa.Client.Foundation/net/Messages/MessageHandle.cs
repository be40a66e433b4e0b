namespace Vexa.Client.Net;

/// <summary>
/// A handler of received messages. Handlers of one key combine and run in the order they were added; equal
/// owner and method make two handlers equal, and removal takes out the most recently added equal one.
/// </summary>
public delegate void MessageHandle(MessageHandleData data);
