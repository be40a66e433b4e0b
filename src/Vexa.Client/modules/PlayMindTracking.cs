/*
 * Points a line effect from the player at a map spawner. The constructor requests both templates,
 * and each callback turns its own into a hidden instance. OnPlayBegine places and shows what has
 * arrived by then and schedules OnPlayEnd, which hides both again and clears IsPlaying.
 */
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Module;

/// <summary>
/// Mind tracking: a line effect from the player towards a spawner of the map, under a screen vignette, shown for the
/// play's clean-up time.
/// </summary>
public sealed class PlayMindTracking : BaseScenePlay
{
    public const string EffectPath = "Effects/Scene/Cm/FX_XinL_ZZ_New";
    public const string VignettePath = "Effects/Scene/Cm/Vignettte";

    private static readonly Vector3 Chest = new(0f, 1f, 0f);

    private SceneObject? m_Vignette;
    private SceneObject? m_LineEffect;

    public PlayMindTracking()
    {
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(EffectPath, template => m_LineEffect = Place(template));
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(VignettePath, template => m_Vignette = Place(template));
    }

    public override ScenePlayType ScenePlayType => ScenePlayType.MindTracking;

    /// <summary>The line effect, once it has arrived.</summary>
    public SceneObject? LineEffect => m_LineEffect;

    public override void OnPlayBegine(int playId)
    {
        if (GameManager.Instance.M_MainPlayerCtrlBase is not { M_Curr: not null } player
            || LocalDataManager.Instance.M_TrackPlayData?.StaticTrackPlayDatas?.GetValueOrDefault(playId) is not { } row)
        {
            return;
        }

        if (GameMap.sceneJsonData?.Spawners?.GetValueOrDefault(row.SpawnerID)?.Position is { } spawner)
        {
            Vector3 from = player.GetPosition() + Chest;
            // Both ends are raised by the same offset, so it cancels out of the direction and only
            // lifts the starting point.
            Vector3 towards = spawner.Convert() + Chest - from;
            // Normalizing a zero vector would give NaN; a player standing on the spawner gets a
            // zero direction instead, and the line keeps its last rotation.
            Vector3 direction = towards.Length() > 1e-5f ? Vector3.Normalize(towards) : Vector3.Zero;
            if (m_LineEffect is { IsDestroyed: false } line)
            {
                line.Transform.Position = from + 2f * direction;
                if (direction != Vector3.Zero)
                {
                    // Facing the direction: yaw about the vertical, then pitch up or down.
                    float yaw = MathF.Atan2(direction.X, direction.Z);
                    // Rounding can push Y just past 1, where Asin returns NaN, hence the clamp.
                    // Positive pitch tips forward (+Z) downwards, hence the minus: straight up (0,
                    // 1, 0) gives -90 degrees.
                    float pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
                    line.Transform.Rotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
                }

                line.SetActive(true);
            }

            m_Vignette?.SetActive(true);
            IsPlaying = true;
        }

        // The end is scheduled even when no spawner was found.
        DelayInvoker.DelayInvoke(row.EffectCleanTime / 1000f, _ => OnPlayEnd());
    }

    public override void OnPlayEnd()
    {
        m_Vignette?.SetActive(false);
        m_LineEffect?.SetActive(false);
        IsPlaying = false;
    }

    private static SceneObject? Place(Template? template)
    {
        if (template is null)
        {
            return null;
        }

        var made = template.Instantiate();
        made.SetActive(false);
        made.Transform.Position = Vector3.Zero;
        made.Transform.Rotation = System.Numerics.Quaternion.Identity;
        made.Transform.LocalScale = Vector3.One;
        // Templates are requested only in the constructor, so an instance lost with its scene
        // would not be made again.
        made.KeepAcrossSceneLoads();
        return made;
    }
}
