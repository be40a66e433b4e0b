using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>A typewriter for a text: reveals it one character per <see cref="Speed"/> seconds of game time and reports the end.</summary>
[TemplateComponent]
public sealed class PrintEffect : Component
{
    private Label? m_Text;
    private int index;
    private readonly List<string> List = [];
    private bool print;
    private PlayComplete? PlayEndCallBack;
    private float lasttime;

    /// <summary>Seconds between characters.</summary>
    public float Speed { get; set; } = 0.1f;

    public bool IsPrinting => print;

    public void Print(string text, PlayComplete? onComplete)
    {
        if (m_Text is not null)
        {
            m_Text.Value = string.Empty;
        }
        List.Clear();
        PlayEndCallBack = onComplete;
        index = 0;
        lasttime = 0f;
        foreach (char unit in text)
        {
            List.Add(unit.ToString());
        }
        print = true;
    }

    /// <summary>Shows the whole text at once; a running reveal stops without its callback.</summary>
    public void Show(string text)
    {
        if (m_Text is not null)
        {
            m_Text.Value = text;
        }
        List.Clear();
        index = 0;
        lasttime = 0f;
        print = false;
    }

    protected override void OnCreate()
    {
        m_Text = SceneObject.GetComponent<Label>();
        PlayEndCallBack = null;
    }

    protected override void OnUpdate()
    {
        if (!print)
        {
            return;
        }
        float now = GameTime.Time;
        if (index < List.Count && now - lasttime >= Speed)
        {
            lasttime = now;
            if (m_Text is not null)
            {
                m_Text.Value += List[index];
            }
            index++;
        }
        if (index >= List.Count)
        {
            print = false;
            PlayEndCallBack?.Invoke();
        }
    }
}
