using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// A test button that switches the system-unlock service between opening every system and opening them by their
/// conditions, and saves the choice. Its label names the mode a click selects. It hides itself when made.
/// </summary>
[TemplateComponent]
public sealed class SystemOpenAll : Component
{
    public const string SaveKey = "SystemOpenAll";
    public const string SaveFile = "data";

    public Label? text;
    public JButton? jButton;
    public bool IsOpenAll;

    protected override void OnCreate()
    {
        if (jButton is not null)
        {
            jButton.OnClick += OnClick;
        }
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (jButton is not null)
        {
            jButton.OnClick -= OnClick;
        }
    }

    public void RefreshIsOpenAll(bool isOpenAll, bool saveCache)
    {
        IsOpenAll = isOpenAll;
        if (text is not null)
        {
            text.Value = isOpenAll ? "系统条件开放" : "系统全开";
        }
        SystemOpenManager.Instance.SetOpenAll(isOpenAll);
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "isOpenAll : {0}", isOpenAll));
        if (saveCache)
        {
            SaveManager.Instance.Save(SaveKey, isOpenAll, string.Empty, SaveFile);
        }
    }

    public void OnClick(object? clicked) => RefreshIsOpenAll(!IsOpenAll, true);
}
