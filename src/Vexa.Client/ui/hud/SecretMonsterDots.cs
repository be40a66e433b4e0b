using ProtoMsg;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.LocalData;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>The enemy dots of a secret space's monsters by entity id, as both mini maps keep them.</summary>
public static class SecretMonsterDots
{
    /// <summary>Adds a dot for the id when it is a hostile ordinary or elite monster.</summary>
    public static void Add(Dictionary<ulong, RectTransform> dots, RectTransform? template, RectTransform? root, ulong id, Func<Vector3, Vector2> project)
    {
        if (GameManager.Instance.GetEntityCtr(id)?.M_Curr is not NPCEntityBase unit || !SkillUtils.GetEntityIsMainPlayerEnemy(unit))
        {
            return;
        }
        if (LocalDataManager.Instance.GetMonsterDataCell(unit.ConfigIndex) is not { MonType: 1 or 2 } || template is null || root is null)
        {
            return;
        }
        var dot = MiniMapIcons.Instantiate(template, root);
        dots[id] = dot;
        MiniMapIcons.Show(dot, project(unit.Position()));
    }

    /// <summary>Adds the id's dot on a secret space unless it has one, or removes it.</summary>
    public static void AddOrRemove(Dictionary<ulong, RectTransform> dots, RectTransform? template, RectTransform? root, ulong id, bool added, Func<Vector3, Vector2> project)
    {
        if (added)
        {
            if (!dots.ContainsKey(id) && GameManager.Instance.GetCurMapType() == SpaceType.SpaceSercet)
            {
                Add(dots, template, root, id, project);
            }
        }
        else
        {
            EntityDots.Remove(dots, id);
        }
    }
}
