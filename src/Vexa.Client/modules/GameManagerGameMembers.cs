using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using VexaProject.Module;

namespace Vexa.Client.World;

/// <summary>
/// The world manager's members whose types belong to the game: its map, its loading view and the modules it hands
/// out. The world holds the map and the loading view through its own interfaces; these give the game back their
/// game types under the manager's names.
/// </summary>
public static class GameManagerGameMembers
{
    extension(GameManager world)
    {
        /// <summary>The current map; null before the first map and after the game's release.</summary>
        public GameMap? m_map
        {
            get => world.CurrentMap as GameMap;
            set => world.CurrentMap = value;
        }

        public GameMap? M_Map => world.CurrentMap as GameMap;

        /// <summary>The loading view, asked of the UI service while none is cached or the cached one is gone.</summary>
        public LoadingView? Loading => world.Parts.Ui.Loading as LoadingView;

        /// <summary>The interaction module, when it exists.</summary>
        public InterActionModule? m_InterActionModule => ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule) as InterActionModule;

        public RingTaskModule? GetRingTaskModule() => ModuleManager.Instance.GetModule(ModuleDef.Name.RingTaskModule) as RingTaskModule;

        public EquipSlotControllerModule? GetEquipSlotModule() =>
            ModuleManager.Instance.GetModule(ModuleDef.Name.EquipSlotControllerModule) as EquipSlotControllerModule;
    }
}
