/*
 * Places a row of local entities on an arc around the owner on enter and takes them down on exit,
 * with the summons map linking the two. Entering has the owner's controller create each entity,
 * records the id registered under its key, then builds the effect requests and plays them on the
 * recorded entities. Leaving ends the turning and the effects before it unregisters the keys and
 * empties the map.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>
/// Client-side summons on an arc around the owner while the buff runs: evenly spread from the smallest to the
/// largest angle at the configured distance, each looping the configured effects, turning when asked.
/// </summary>
public sealed class SimulateSummonEffect : BaseTypeEffect
{
    /// <summary>Local-entity key → the local entity id recorded for it (0 when none).</summary>
    public readonly Dictionary<string, ulong> summons = new(StringComparer.Ordinal);

    public bool isFollowRotate;

    public readonly List<FxParam> loopFxs = [];

    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        if (OwnerCtrl is not { } ctrl)
        {
            return;
        }

        var settings = EffectTypeSerialize.Global_AddClientSummon;
        // The arc has Num - 1 gaps, so both end angles are used: 3 summons from -60 to 60 get a
        // step of 60. A single summon gets step 0 and stands at MinRot, which also avoids dividing
        // by zero.
        float step = settings.Num >= 2 ? (settings.MaxRot - settings.MinRot) / (float)(settings.Num - 1) : 0f;
        isFollowRotate = settings.IsFollowPlayerTurn;
        float radius = settings.Distance / 100f;
        var world = GameManager.Instance;
        for (int i = 0; i < settings.Num; i++)
        {
            // Degrees become radians here; angle 0 lies on +Z and angle 90 on +X.
            float angle = (settings.MinRot + step * i) * (MathF.PI / 180f);
            var position = new Vector3(radius * MathF.Sin(angle), 0f, radius * MathF.Cos(angle));
            string key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", RuntimeID, i + 1);
            ctrl.OnCreateSimulateSummon(RuntimeID, key, position, settings.AvatarID, isFollowRotate);
            summons[key] = world.GetFormateKey2EntityID(key);
        }

        ConverFx.LoopEffects2FxJsons(settings.LoopEffectInEditors, out var clips);
        foreach (var clip in clips)
        {
            var request = new FxParam();
            request.InitWithFxJson(clip, BuilderID, ownerEntityID);
            request.extralKey = RuntimeID.ToString(CultureInfo.InvariantCulture) + "_loopEffectFx";
            loopFxs.Add(request);
        }

        PlayLoops(true);
        if (settings.IsTurn != 0)
        {
            ctrl.OnSimulateSummonTurn(RuntimeID, settings.IsTurn, isFollowRotate, true);
        }
    }

    public override void OnExit()
    {
        if (OwnerCtrl is not { } ctrl)
        {
            return;
        }

        ctrl.OnSimulateSummonTurn(RuntimeID, 0, isFollowRotate, false);
        // Must run before the map is cleared, since PlayLoops finds its targets through the
        // recorded ids.
        PlayLoops(false);
        foreach (string key in summons.Keys)
        {
            GameManager.Instance.RemoveFormateKey2Entity(key);
        }

        summons.Clear();
    }

    private void PlayLoops(bool play)
    {
        var world = GameManager.Instance;
        foreach (var request in loopFxs)
        {
            foreach (ulong id in summons.Values)
            {
                // An id that resolves to no local entity is skipped.
                world.GetLocalEntity(id)?.PlaySpecialEffect(request, play);
            }
        }
    }
}
