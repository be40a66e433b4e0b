/*
 * Runs a HUD button from two events: the scene-play event stores the play's ids and shows or hides
 * the button, and a click looks up the play's row, messages the scene-play module and starts the
 * cool-down routine. Duration is the state they share: above zero it blocks clicks and keeps the
 * routine looping. OnCreate adds both listeners and OnDestroy removes them.
 */
using System.Collections;
using System.Globalization;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace VexaProject.Module;

/// <summary>
/// The HUD button of the current scene play: shown while a play is current, it asks the scene-play module to start
/// the play's effect and then counts its cool-down down second by second on a fill and a text.
/// </summary>
[TemplateComponent]
public sealed class MindTrackController : Component
{
    public SceneObject? mRoot;
    public Image? mImage;
    public Image? mMaskImage;
    public Label? mText;
    public Button? TrackButton;

    public int PlayType;
    public int PlayID;
    public int TaskID;

    /// <summary>Seconds of cool-down left.</summary>
    public float Duration;

    /// <summary>Seconds of the whole cool-down.</summary>
    public float MaxDuration = 5f;

    private readonly Action<int, int, int> _onShow;
    private readonly Action _onClick;
    private Routine? _coolDown;

    public MindTrackController()
    {
        _onShow = OnShowScenePlay;
        _onClick = OnClickTrack;
    }

    protected override void OnCreate()
    {
        TrackButton?.OnClick.AddListener(_onClick);
        GlobalEvent.OnShowScenePlay.AddListener(_onShow);
        Duration = 0f;
        // A play that became current before this listener was added raises no event here, so the
        // module's current values are applied once by hand.
        if (ModuleManager.Instance.GetModule(ModuleDef.Name.ScenePlayModule) is ScenePlayModule plays)
        {
            OnShowScenePlay((int)plays.CurrentScenePlayType, plays.CurrentPlayID, plays.TaskID);
        }
    }

    protected override void OnDestroy()
    {
        GlobalEvent.OnShowScenePlay.RemoveListener(_onShow);
        TrackButton?.OnClick.RemoveListener(_onClick);
    }

    public void OnShowScenePlay(int playType, int playId, int taskId)
    {
        (PlayType, PlayID, TaskID) = (playType, playId, taskId);
        // A type or id below 1 counts as no play; zeroing Duration also lets the next play be
        // clicked at once.
        if (playType < 1 || playId < 1)
        {
            Duration = 0f;
            ShowCoolDown(false);
            mRoot?.SetActive(false);
            return;
        }

        mRoot?.SetActive(true);
    }

    public void OnClickTrack()
    {
        if (Duration > 0f || LocalDataManager.Instance.M_TrackPlayData?.StaticTrackPlayDatas?.GetValueOrDefault(PlayID) is not { } row)
        {
            return;
        }

        // Milliseconds divided rather than multiplied by 0.001, so 3000 reads "3" and not "3.0000002".
        Duration = MaxDuration = row.Duration / 1000f;
        ModuleManager.Instance.SendMessage(ModuleDef.Name.ScenePlayModule, "OnPlayEffect", [PlayType, TaskID]);
        WriteDuration();
        if (mMaskImage is not null)
        {
            mMaskImage.FillAmount = 0f;
        }

        ShowCoolDown(true);
        // Hiding the button zeroes Duration but leaves the routine waiting, so a quick click on a
        // new play can find the old one alive; both would then subtract, and the count would fall
        // twice as fast.
        StopRoutine(_coolDown);
        _coolDown = StartRoutine(CoolDown());
    }

    /// <summary>
    /// For a row of 3000 ms the ticks write 2, 1 and 0 with fills of about 0.67, 0.33 and 0, then
    /// the loop ends.
    /// </summary>
    private IEnumerator CoolDown()
    {
        while (Duration > 0f)
        {
            yield return new WaitSeconds(1f);
            Duration -= 1f;
            WriteDuration();
            if (mMaskImage is not null)
            {
                mMaskImage.FillAmount = MaxDuration > 0f ? Duration / MaxDuration : 0f;
            }
        }

        ShowCoolDown(false);
    }

    private void WriteDuration()
    {
        if (mText is not null)
        {
            mText.Value = Duration.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowCoolDown(bool shown)
    {
        mMaskImage?.SceneObject.SetActive(shown);
        mText?.SceneObject.SetActive(shown);
    }
}
