using Vexa.Client.World;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>How important an effect is on the view it plays on, so the effect budget keeps the ones the player must see.</summary>
public static class FxRenderPriority
{
    /// <summary>The render priority of <paramref name="request"/> played on the view of <paramref name="entity"/>; the first rule that applies decides.</summary>
    public static E_Render_PRI GetFxRenderType(I_FxParam request, AOIEntityObject entity)
    {
        var world = GameManager.Instance;
        ulong mainPlayer = world.mainPlayerId;
        ulong builder = request.BuilderID;
        ulong owner = request.OwnerID;
        if (entity.EntityId == mainPlayer)
        {
            return builder == mainPlayer ? E_Render_PRI.PlayerATTACK_FX : E_Render_PRI.PlayerHIT_FX;
        }

        if (owner == mainPlayer)
        {
            return E_Render_PRI.PlayerHIT_FX;
        }

        if (entity.SummonHostID == mainPlayer)
        {
            return builder == entity.EntityId ? E_Render_PRI.TeammateATTACK_FX : E_Render_PRI.TeammateHIT_FX;
        }

        switch (entity.EntityType)
        {
            case E_EntityType.Player when IsInMainPlayerParty(world, entity.EntityId):
                return builder == entity.EntityId ? E_Render_PRI.PartyATTACK_FX : E_Render_PRI.PartyHIT_FX;
            case E_EntityType.Player:
                return E_Render_PRI.Other_Player_FX;
            case E_EntityType.BulletEntity or E_EntityType.Summon or E_EntityType.Partner:
                ulong hostId = world.GetEntityByEntityID(owner)?.SummonHostID ?? 0;
                if (world.GetFinalSummonHostEntity(hostId) is { } host && host.EntityId != mainPlayer && host.EntityType == E_EntityType.Player)
                {
                    return E_Render_PRI.Other_Player_FX;
                }

                break;
        }

        return E_Render_PRI.Other;
    }

    /// <summary>A party is the main player's team: both in the same team, which is not none.</summary>
    private static bool IsInMainPlayerParty(GameManager world, ulong entityId) =>
        world.M_MainPlayerCtrlBase?.TeamId is int team && team != 0 && world.GetEntityCtr(entityId)?.TeamId == team;
}
