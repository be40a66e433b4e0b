using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// A cutscene's dialogue box, the side box or the pop box over a place of the world: the speaker and the line.
/// A tap moves on to the next line of the cutscene; after the line's own time the box closes by itself and the
/// cutscene runs on. Each box answers its line once. The line's voice plays while the box shows: a voice text
/// ("delay:event;…") or a single event name, which plays at once; closing the box stops what still sounds.
/// </summary>
[TemplateComponent]
public sealed class TimelineDialogueBox : UIWidget
{
    private TimelineDialogueArgs? _line;
    private float _left;
    private string? _voice;

    public Label? SpeakerName;
    public Label? Content;
    public Button? NextBtn;

    /// <summary>The box that is moved over the line's world place; none for the side box.</summary>
    public RectTransform? Bubble;

    /// <summary>The template path the box was opened by, so that it closes itself.</summary>
    public string Path = TimelineManager.SideBox;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        onCloseDestroy = true;
        NextBtn?.OnClick.AddListener(OnClickNext);
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        _line = arg as TimelineDialogueArgs;
        if (_line is null)
        {
            return;
        }
        if (SpeakerName is not null)
        {
            SpeakerName.Value = _line.PlayerName;
        }
        if (Content is not null)
        {
            Content.Value = _line.Content;
        }
        if (Bubble is not null && _line.Position is { } place)
        {
            Bubble.AnchoredPosition = PositionConvert.ConvertWorldToCanvasPosition(place);
        }
        _left = _line.Seconds;
        PlayVoice(_line.Audio);
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        StopVoice();
    }

    /// <summary>The player moves on: the cutscene goes to its next line.</summary>
    public void OnClickNext()
    {
        if (_line is { } line)
        {
            _line = null;
            line.Continue(line.MarkerTime);
        }
        UIManager.Instance.CloseWidget(Path);
    }

    private void PlayVoice(string? audio)
    {
        StopVoice();
        if (!string.IsNullOrEmpty(audio))
        {
            _voice = SoundManager.Instance.PlayVoice(audio.Contains(':', StringComparison.Ordinal) ? audio : "0:" + audio, null, null).Key;
        }
    }

    private void StopVoice()
    {
        if (_voice is { } key)
        {
            _voice = null;
            SoundManager.Instance.StopVoice(key);
        }
    }

    protected override void OnUpdate()
    {
        if (_line is null || _line.Seconds <= 0f)
        {
            return;
        }
        _left -= GameTime.DeltaTime;
        if (_left <= 0f)
        {
            _line = null;
            UIManager.Instance.CloseWidget(Path);
        }
    }
}
