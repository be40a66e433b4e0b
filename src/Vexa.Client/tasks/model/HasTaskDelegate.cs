namespace Vexa.Client.Tasks.Task;

/// <summary>Whether a task id is already taken in the authoring tool's document.</summary>
public delegate bool HasTaskDelegate(uint taskID);
