/*
 * Shows a CommonBoxWidgetArgs record and sends one answer back through its CallBack.
 * OnPanelCreated looks up the child parts that later steps read. OnOpen hands the record to Show,
 * which draws the free text or the window row; both routes make buttons with AddButton and point
 * ClickAction at onClickButtonHandler. A delay adds a timer whose ticks rewrite a button label and
 * end in that same handler. commonBox links drawing to answering: the handler reads the record
 * from it and takes its callback before closing.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// The standard message box: a free-text box (title, body, one button) or a box configured by a window row. It answers
/// its caller once, with "SURE", the row's event of the pressed button or "None", after closing itself.
/// </summary>
[TemplateComponent]
public sealed partial class CommonBoxWidget : UIWidget
{
    public const string SureEvent = "SURE";
    public const string NoAnswer = "None";
    public const string RowMissingLog = "读取弹窗配置失败 ID{0}";
    private const string SureSprite = "Common_Btn_NormalL3";
    private const string OtherSprite = "Common_Btn_NormalL1";
    private const int CountdownButton = 1;
    public const string ImageTokensSkippedLog = "a box description of {0} chars is shown with its image tokens as written: they would take too long to replace";
    // Far past the two tokens of the longest real description: only a text built to be slow goes past it.
    private const long ImageTokenWork = 1 << 24;

    public Label? m_Tile;
    public Label? m_Content;
    public RectTransform? m_Button;
    public HorizontalLayoutGroup? m_Buttons;
    public Toggle? m_Toggle;
    public Label? ItemIcon;
    public Label? ItemCount;
    public CommonBoxWidgetArgs? commonBox;
    public readonly List<string> SureBttns = [SureEvent];
    public string pattern = @"\[image:.*?\]";
    public float waittime;
    public int delaytime;
    public string? confirmtext;

    public RichTextLink? contentLink;

    /// <summary>The addresses the body's links open, in link order.</summary>
    public IReadOnlyList<string> ContentLinkTargets => contentLink?.LinkID2URL ?? [];

    public bool ContentLinksEnabled => contentLink is { Enabled: true };

    /// <summary>
    /// Kept as one instance so that the remove calls name the same listener the add call
    /// registered.
    /// </summary>
    private readonly VexaBaseDelegate _tick;

    public CommonBoxWidget() => _tick = ConfirmCheckFunc;

    public override void OnPanelCreated()
    {
        m_Tile = Child<Label>("Cut4Cam90/Tile");
        m_Content = Child<Label>("Cut4Cam90/Content");
        m_Button = Child<RectTransform>("Cut4Cam90/Button");
        m_Buttons = Child<HorizontalLayoutGroup>("Cut4Cam90/Buttons");
        m_Toggle = Child<Toggle>("Cut4Cam90/Toggle");
        ItemIcon = Child<Label>("Cut4Cam90/Image/ItemIcon");
        ItemCount = Child<Label>("Cut4Cam90/Image/ItemCount");
        // The template stays hidden and is only copied by AddButton; it sits outside the Buttons
        // container, so ClearButtons leaves it alone.
        m_Button?.SceneObject.SetActive(false);
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        // An open without a record leaves the box holding none, so no button answers the record it showed before.
        commonBox = arg as CommonBoxWidgetArgs;
        Show(commonBox);
    }

    public override void OnClose(object? arg)
    {
        ClearButtons();
        base.OnClose(arg);
    }

    public override void OnPanelDestroyed()
    {
        MonoHelper.RemoveSecTimeUpdateListener(_tick, E_ModuleType.CommonBusiness);
        base.OnPanelDestroyed();
    }

    /// <summary>
    /// Draws a record, or leaves the box untouched on null. A non-empty Title selects the free
    /// text; otherwise Id must name a window row, and an unknown Id draws nothing new.
    /// </summary>
    public void Show(CommonBoxWidgetArgs? record)
    {
        if (record is null)
        {
            return;
        }
        // The box is reused for the next record of its type; the record it replaces is answered no more.
        commonBox = record;
        if (!string.IsNullOrEmpty(record.Title))
        {
            ShowFreeText(record);
        }
        else
        {
            ShowConfigured(record);
        }
    }

    /// <summary>
    /// Reached by a press, with the button's Index, and by the expired countdown. The timer is
    /// dropped first, so a press also stops the countdown from answering later.
    /// </summary>
    public void onClickButtonHandler(int index)
    {
        MonoHelper.RemoveSecTimeUpdateListener(_tick, E_ModuleType.CommonBusiness);
        if (commonBox is not { } record)
        {
            return;
        }
        // One answer per record: a second press or a late tick finds no callback.
        Action<string>? callback = record.CallBack;
        record.CallBack = null;
        if (record.Id < 1)
        {
            UIManager.Instance.CloseWidget(record.Path, null, true);
            callback?.Invoke(SureEvent);
            return;
        }
        WindowDataCell? row = Row(record.Id);
        List<string> events = row?.Events ?? [];
        // With events SURE and CANCEL, index 1 answers CANCEL, while index 2, a button without an
        // event, answers NoAnswer; so does a missing row.
        string answer = index >= 0 && index < events.Count ? events[index] : NoAnswer;
        // Whatever the answer, the toggle skips the box for the rest of the day.
        if (m_Toggle is { } toggle && toggle.SceneObject.ActiveInHierarchy && toggle.IsOn)
        {
            BusinessManager.Instance.SaveNotice(record.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Closing comes before the callback, so a callback that opens another box does not have it
        // closed again by this call.
        UIManager.Instance.CloseWidget(record.Path, null, true);
        callback?.Invoke(answer);
    }

    /// <summary>The countdown runs on the second button and answers it when the time is up; a box without one answers "None".</summary>
    public void ConfirmCheckFunc()
    {
        waittime += 1f;
        // With delaytime 3 and waittime starting at 0, three ticks show (2), (1) and (0); the
        // fourth makes 4 > 3 and answers for the button.
        if (waittime > delaytime)
        {
            waittime = 0f;
            onClickButtonHandler(CountdownButton);
            return;
        }
        UpdateTimeText(CountdownButton);
    }

    public void UpdateTimeText(int index)
    {
        if (ButtonAt(index) is not { } button)
        {
            return;
        }
        // Remembers the bare label before the first suffix is written; reading button.Text on each
        // tick would pile suffixes up, as in OK(2)(1).
        confirmtext ??= button.Text;
        button.SetText(confirmtext + "(" + (int)(delaytime - waittime) + ")");
    }

    public void UpdateContent(string text)
    {
        if (m_Content is { } content)
        {
            content.Value = text;
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive; it decides sprite, text colour and click sound, not
    /// the answer.
    /// </summary>
    public bool IsSureBtn(string? eventName) => !string.IsNullOrEmpty(eventName) && SureBttns.Count > 0 && SureBttns.Contains(eventName);

    public void ClearButtons()
    {
        if (m_Buttons is not { } container)
        {
            return;
        }
        // Runs from the last child, so removing one does not shift those still to come. Removal is
        // immediate because ButtonAt finds buttons by child position, where leftovers would take
        // the low places.
        for (int i = container.Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(container.Transform.GetChild(i).SceneObject);
        }
    }

    /// <summary>The button at that place of the container, or none.</summary>
    public CommonButton? ButtonAt(int index) =>
        m_Buttons is { } container && index >= 0 && index < container.Transform.ChildCount
            ? container.Transform.GetChild(index).SceneObject.GetComponent<CommonButton>()
            : null;


    private void ShowFreeText(CommonBoxWidgetArgs record)
    {
        SetLabel(m_Tile, record.Title);
        UpdateContent(record.Content ?? string.Empty);
        ClearButtons();
        m_Toggle?.SceneObject.SetActive(false);
        if (AddButton() is { } button)
        {
            button.IsSureBtn = IsSureBtn(SureEvent);
            button.SetText(record.BtnText ?? string.Empty);
            button.Index = 0;
            button.ClickAction = onClickButtonHandler;
        }
    }

    private void ShowConfigured(CommonBoxWidgetArgs record)
    {
        if (Row(record.Id) is not { } row)
        {
            return;
        }
        SetLabel(m_Tile, row.Ttile);
        string description = Describe(row.Desc, record.Params);
        if (record.delay > 0)
        {
            delaytime = record.delay;
            // Removing first keeps a single registration when the box is shown again while
            // counting; two would advance waittime twice per tick.
            MonoHelper.RemoveSecTimeUpdateListener(_tick, E_ModuleType.CommonBusiness);
            MonoHelper.AddSecTimeUpdateListener(_tick, E_ModuleType.CommonBusiness);
        }
        string icon = ItemIconName(record.ItemID);
        // With an ItemID, that item's icon stands in for each token; otherwise the token's own
        // name picks the sprite. This precedes the line-break conversion because a token split by
        // a real line break is not recognised.
        description = ReplaceImageTokens(description, record.ItemID != 0 ? icon : null);
        UpdateContent(description.Replace("\\n", "\n", StringComparison.Ordinal));
        if (m_Toggle is { } toggle)
        {
            toggle.SceneObject.SetActive(row.Warn);
            // Resets the tick left by the record shown before, without raising the toggle's change
            // event.
            toggle.SetIsOnWithoutNotify(false);
        }
        BuildButtons(row);
        ShowItemCount(record, icon);
        Transform.SetSiblingIndex((Transform.Parent?.ChildCount ?? 1) - 1);
    }

    /// <summary>
    /// Fills the placeholders, unless the first parameter is LinkUrl: then LinkUrl, a, b stores a
    /// and b as link addresses and the text stays unformatted. A null address becomes an empty
    /// string, so later ones keep their positions.
    /// </summary>
    private string Describe(string description, object?[]? parameters)
    {
        if (parameters is not { Length: > 0 })
        {
            return description;
        }
        if (parameters[0] is "LinkUrl" && m_Content is { } content)
        {
            contentLink ??= content.SceneObject.GetComponent<RichTextLink>() ?? content.SceneObject.AddComponent<RichTextLink>();
            contentLink.SetUrl(parameters.Skip(1).Select(p => p?.ToString() ?? string.Empty));
            contentLink.Enabled = true;
            return description;
        }
        if (contentLink is not null)
        {
            contentLink.Enabled = false;
        }
        return SafeFormat.Format(description, parameters);
    }

    private string ReplaceImageTokens(string description, string? itemIcon)
    {
        // Cutting off the opening and the closing bracket leaves the name: [image:gold] gives
        // gold, and the tag then carries the index of the sprite called gold, or -1 if there is
        // none.
        string? replaced = ImageTokenText.Replace(description,
            token => "<sprite=" + SpriteIndex(itemIcon ?? token[ImageTokenText.Opening.Length..^1]) + ">", ImageTokenWork);
        if (replaced is null)
        {
            Debuger.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, ImageTokensSkippedLog, description.Length));
        }
        return replaced ?? description;
    }

    private int SpriteIndex(string name) => m_Content?.Sprites.FindIndex(s => s.Name == name) ?? -1;

    /// <summary>
    /// The labels decide how many buttons there are; events are matched by position and may be
    /// fewer, which leaves the extra buttons in the plain style and answering NoAnswer.
    /// </summary>
    private void BuildButtons(WindowDataCell row)
    {
        ClearButtons();
        string[] labels = row.Buttons.Split(',');
        List<string> events = row.Events ?? [];
        for (int i = 0; i < labels.Length; i++)
        {
            if (AddButton() is not { } button)
            {
                return;
            }
            bool sure = i < events.Count && IsSureBtn(events[i]);
            button.IsSureBtn = sure;
            GetSprite(sure ? SureSprite : OtherSprite, sprite =>
            {
                // The sprite may arrive after ClearButtons has destroyed this button. The variable
                // belongs to one loop pass, so each callback keeps its own button.
                if (sprite is not null && !button.IsDestroyed)
                {
                    button.SetImage(sprite);
                }
            });
            button.SetText(labels[i]);
            if (sure)
            {
                button.SetTextColor(220, 210, 180, 255);
            }
            else
            {
                button.SetTextColor(105, 96, 90, 255);
            }
            button.Index = i;
            button.ClickAction = onClickButtonHandler;
        }
    }

    private void ShowItemCount(CommonBoxWidgetArgs record, string icon)
    {
        if (ItemCount is not { } count)
        {
            return;
        }
        if (record.IsShowItemCount)
        {
            SetLabel(ItemIcon, "<sprite=" + SpriteIndex(icon) + ">");
            count.Value = SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey("CurHaveCount"),
                [BusinessManager.Instance.GetCurrencyNum(record.ItemID, false)]);
        }
        else
        {
            count.Value = string.Empty;
        }
        // The icon and the count share this parent, so one switch shows or hides both.
        count.Transform.Parent?.SceneObject.SetActive(record.IsShowItemCount);
    }

    /// <summary>
    /// Returns null without a template or container, and the callers then add no button. The copy
    /// is activated here because the template is hidden.
    /// </summary>
    private CommonButton? AddButton()
    {
        if (m_Button is not { } template || m_Buttons is not { } container)
        {
            return null;
        }
        SceneObject copy = SceneObject.Instantiate(template.SceneObject, container.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy.GetComponent<CommonButton>() ?? copy.AddComponent<CommonButton>();
    }

    private static string ItemIconName(int itemId)
    {
        if (itemId == 0 || LocalDataManager.Instance.GetItemDataCell(itemId)?.Icon is not { } path)
        {
            return string.Empty;
        }
        // UI/Items/gold gives gold; without a slash LastIndexOf returns -1, so the slice starts at
        // 0 and keeps the whole path.
        return path[(path.LastIndexOf('/') + 1)..];
    }

    private static WindowDataCell? Row(int id)
    {
        WindowDataCell? row = LocalDataManager.Instance.GetWindowDataCell(id);
        if (row is null)
        {
            VexaDebug.LogError(string.Format(RowMissingLog, id));
        }
        return row;
    }

    private static void SetLabel(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Value = text ?? string.Empty;
        }
    }

    private T? Child<T>(string path) where T : class => Transform.Find(path)?.SceneObject.GetComponent<T>();
}
