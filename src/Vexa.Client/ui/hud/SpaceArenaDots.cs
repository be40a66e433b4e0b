using Vexa.Client.World;
using Vexa.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>The arena's enemy dots by entity id, as the HUD's corner map and the mini map window both keep them.</summary>
public static class SpaceArenaDots
{
    private const uint ArenaActMarkBit = 8;

    /// <summary>Hands over every other player, robot or arena-marked unit with its position.</summary>
    public static void ForEachRival(Action<ulong, Vector3> mark)
    {
        var game = GameManager.Instance;
        var main = game.M_MainPlayerCtrlBase;
        var controllers = game.M_listEntityCtrl;
        for (int i = controllers.Count - 1; i >= 0; i--)
        {
            var ctrl = controllers[i];
            if (ctrl == main || ctrl.M_Curr is not { } unit || ctrl.Data is not { } data)
            {
                continue;
            }
            if (unit.EntityType == E_EntityType.Player || data.IsRobot || (ctrl.EntityData?.ActMark & ArenaActMarkBit) != 0)
            {
                mark(unit.EntityId, unit.Position());
            }
        }
    }

    /// <summary>Adds a dot copied from the template unless the id has one, or removes the id's dot.</summary>
    public static void AddOrRemove(Dictionary<ulong, RectTransform> dots, RectTransform? template, RectTransform? root, ulong id, bool added, Vector2 at)
    {
        if (added)
        {
            if (!dots.ContainsKey(id) && template is not null && root is not null)
            {
                var dot = MiniMapIcons.Instantiate(template, root);
                MiniMapIcons.Show(dot, at);
                dots[id] = dot;
            }
        }
        else
        {
            EntityDots.Remove(dots, id);
        }
    }
}
