using System.Collections;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// Turns a plain text into a scrolling one: a copy of the text goes into a scroll view made under it and follows
/// its text, while the text itself stays in place, invisible, as the source of what the copy shows.
/// </summary>
[TemplateComponent]
public sealed class ScrollText : Component
{
    public static string s_scrollpaths = "Templates/UI/ScrollView";

    private Label? _listened;
    private Label? _listener;
    private Action? _copyText;

    /// <summary>The text this component sits on.</summary>
    public Label? m_text { get; private set; }

    public Color32 m_origintextcolor { get; private set; }

    /// <summary>The visible copy inside the scroll view (set with <see cref="m_isbind"/> when authored so).</summary>
    public Label? m_LinkText { get; set; }

    /// <summary>The copy already exists: only bind it.</summary>
    public bool m_isbind { get; set; }

    public bool m_ishorizonl { get; set; }

    public bool m_isvertical { get; set; } = true;

    /// <summary>From now on each change of this text is copied into <paramref name="listenText"/>.</summary>
    public void BindTextChange(Label? listenText)
    {
        if (m_text is null || listenText is null)
        {
            return;
        }

        if (_listened is not null && _copyText is not null)
        {
            _listened.UnregisterDirtyLayoutCallback(_copyText);
        }

        _listened = m_text;
        _listener = listenText;
        _copyText ??= () =>
        {
            if (_listened is not null && _listener is not null)
            {
                _listener.Value = _listened.Value;
            }
        };
        m_text.RegisterDirtyLayoutCallback(_copyText);
    }

    /// <summary>Puts a scroll view made from the template under this object and the copy into its content; the copy's text.</summary>
    public Label? CreateScrollLink(SceneObject self, SceneObject copy, Template scrollView)
    {
        var view = scrollView.Instantiate();
        if (view.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.Vertical = m_isvertical;
            scroll.Horizontal = m_ishorizonl;
        }

        view.Transform.SetParent(self.Transform, keepWorld: false);
        var content = view.Transform.Find("Viewport/Content") ?? view.Transform;
        copy.Transform.SetParent(content, keepWorld: false);
        var text = copy.GetComponent<Label>();
        if (text is not null)
        {
            text.Color = m_origintextcolor;
        }

        if (copy.GetComponent<ScrollText>() is { } copied)
        {
            copy.DestroyComponent(copied);
        }

        m_LinkText = text;
        return text;
    }

    protected override void OnEnable()
    {
        m_text = SceneObject.GetComponent<Label>();
        if (m_isbind)
        {
            BindTextChange(m_LinkText);
            return;
        }

        if (m_text is null)
        {
            return;
        }

        m_origintextcolor = m_text.Color;
        m_text.Color = m_text.Color with { A = 0 };
        Enabled = false;
        StartRoutine(MakeScrollView());
    }

    protected override void OnDestroy()
    {
        if (_listened is not null && _copyText is not null)
        {
            _listened.UnregisterDirtyLayoutCallback(_copyText);
        }
    }

    private IEnumerator MakeScrollView()
    {
        yield return WaitNextFrame.Instance;
        var copy = SceneObject.Instantiate(SceneObject);
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(s_scrollpaths, template =>
        {
            if (template is null || IsDestroyed)
            {
                // Without its scroll view the text stays invisible; the unused copy goes.
                SceneObject.Destroy(copy);
                return;
            }

            BindTextChange(CreateScrollLink(SceneObject, copy, template));
        });
    }
}
