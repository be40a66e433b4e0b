using System.Globalization;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace VexaProject.Module;

/// <summary>The guild-event boss panel of the world map: the defended boss's name, or the countdown to the next wave.</summary>
[TemplateComponent]
public sealed class WorldMapGveItem : Component
{
    public Image? Icon;
    public Label? Title;
    public Label? Time;
    public Label? Name;

    public void Show(bool show) => SceneObject.SetActive(show);

    /// <summary>The time left as minutes and seconds ("02:05"); empty under a second. Only while the time is shown.</summary>
    public void UpdateTime(long secondsLeft)
    {
        if (Time is not { } time || !time.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        time.Value = secondsLeft < 1 ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", secondsLeft / 60 % 60, secondsLeft % 60);
    }

    public void SetBossInfo(string bossName, Sprite? sprite)
    {
        Show(true);
        Set(Title, LanguageManager.Instance.GetLanguageByKey("Defending"));
        Set(Name, bossName);
        Time?.SceneObject.SetActive(false);
        Name?.SceneObject.SetActive(true);
        SetIcon(sprite);
    }

    public void SetNullBoss(Sprite? sprite)
    {
        Show(true);
        Set(Title, LanguageManager.Instance.GetLanguageByKey("Countdown"));
        Name?.SceneObject.SetActive(false);
        Time?.SceneObject.SetActive(true);
        SetIcon(sprite);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }

    private void SetIcon(Sprite? sprite)
    {
        if (Icon is not null)
        {
            Icon.Sprite = sprite;
        }
    }
}
