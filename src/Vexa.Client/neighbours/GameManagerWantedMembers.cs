using VexaProject.Module;

namespace Vexa.Client.World;

/// <summary>The world manager's lookup of the entity that stands for a wanted point; the entity is the game's.</summary>
public static class GameManagerWantedMembers
{
    extension(GameManager world)
    {
        public WantedEntity? GetWantedEnityByPointID(ulong srvID, ulong spaceID, int pointID, int pointType) =>
            world.Parts.Wanted is WantedPoints wanted ? wanted.GetWantedEnityByPointID(srvID, spaceID, pointID, pointType) : null;
    }
}
