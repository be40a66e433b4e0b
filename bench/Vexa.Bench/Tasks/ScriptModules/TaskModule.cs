using Vexa.Client.Framework;

namespace Vexa.Bench.Tasks.ScriptModules;

/// <summary>
/// Stands in for the script module of that name, which takes the task system's messages in the game; without it the
/// module manager would hold every message for a module yet to come.
/// </summary>
public sealed class TaskModule : BusinessModule;
