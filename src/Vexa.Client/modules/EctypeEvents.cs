using Vexa.Client.Modules;

namespace Vexa.Client.Framework;

/// <summary>
/// The bus's instance-goal event, which carries the goal data of the instance module above the world: declared
/// here, reached as a member of <see cref="GlobalEvent"/> like its others, and writable as they are.
/// </summary>
public static class EctypeEvents
{
    private static ModuleEvent<EctypeData> s_onEctypeTargetDataChange = new();

    extension(GlobalEvent)
    {
        /// <summary>The running instance's goal data changed.</summary>
        public static ModuleEvent<EctypeData> OnEctypeTargetDataChange
        {
            get => s_onEctypeTargetDataChange;
            set => s_onEctypeTargetDataChange = value;
        }
    }
}
