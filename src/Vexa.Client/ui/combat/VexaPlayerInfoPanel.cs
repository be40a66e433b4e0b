/*
 * Mirrors the main player's attributes into bars and labels by two routes that end in the same
 * setters: a full read on enable, then one listener per attribute. Health, mana and the spectral
 * values are pairs of current and maximum; SetCurrent and SetMaximum bring a pair into line, and
 * Draw shows it. Experience goes its own way, because its maximum comes from the level table and
 * not from an attribute. The reads and the registration all go through m_vitalSignData, so it is
 * set first and cleared only after the listeners are off.
 */
using System.Globalization;
using Vexa.Client.Text;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The main player's status panel: health, mana, experience, level, name and the three spectral bars. Each time it is
/// enabled it reads the main player's attributes and then follows them through attribute listeners until it is
/// disabled.
/// </summary>
[TemplateComponent]
public sealed class VexaPlayerInfoPanel : Component
{
    private const string LevelKey = "LvStr";

    /// <summary>
    /// The controls may be absent: each is checked for null before it is written, and the numbers
    /// are kept up to date even when nothing shows them.
    /// </summary>
    public Image? M_HPBar;
    public Label? M_HPText;
    public Image? M_MPBar;
    public Label? M_MPText;
    public Image? M_EXPBar;
    public Label? M_EXPText;
    public Label? M_Level;
    public Label? M_Name;
    public Image? M_Spectral1Bar;
    public Image? M_Spectral2Bar;
    public Image? M_Spectral3Bar;
    public Label? M_Spectral1Text;
    public Label? M_Spectral2Text;
    public Label? M_Spectral3Text;
    public SceneObject? M_BuffContainer;
    public Image? M_HeadPortrait;

    private VitalSignData? m_vitalSignData;
    /// <summary>
    /// Starting values that stand until the first read; the setters then change each pair together
    /// through ref parameters.
    /// </summary>
    private long m_HPSum = 100, m_HPCur = 100;
    private long m_MPSum = 100, m_MPCur = 100;
    private float m_EXPSum = 100, m_EXPCur = 50;
    private long m_Spectral1Sum = 100, m_Spectral1Cur = 100;
    private long m_Spectral2Sum = 100, m_Spectral2Cur = 100;
    private long m_Spectral3Sum = 100, m_Spectral3Cur = 100;
    /// <summary>
    /// Built on the first registration and kept, so that registering and unregistering walk the
    /// same names and handlers.
    /// </summary>
    private (string Name, OnAttributeSyncDelegate Handler)[]? _listeners;

    public long HPSum => m_HPSum;
    public long HPCur => m_HPCur;
    public long MPSum => m_MPSum;
    public long MPCur => m_MPCur;
    public float EXPSum => m_EXPSum;
    public float EXPCur => m_EXPCur;

    protected override void OnCreate() => FilledBars.Fill(M_HPBar, M_MPBar, M_EXPBar, M_Spectral1Bar, M_Spectral2Bar, M_Spectral3Bar);

    // Each enable reads the main player afresh and listens again: the world page is kept across a relogin, so a
    // panel that listened only once would show the old role's values for the rest of the session.
    protected override void OnEnable()
    {
        // Without a main player the panel keeps its last values and registers nothing; only
        // another enable tries again.
        if (GameManager.Instance.M_MainPlayerCtrlBase?.Data is not { } data)
        {
            return;
        }

        // Must come before the reads below, since ReadLong and ReadInt return 0 while this is
        // null.
        m_vitalSignData = data;
        // The maximum is stored before SetHP runs, because SetHP compares against it: with an old
        // maximum of 500 and a new role at 80 of 100, the bar would be drawn at 0.16 and not 0.8.
        m_HPSum = ReadLong("TruthHp");
        m_HPCur = ReadLong("curHp");
        SetHP(m_HPCur);
        // Mana and the spectral values are 32-bit attributes of the battle definitions; read as 64-bit they would show 0.
        m_MPSum = ReadInt("TruthMP");
        m_MPCur = ReadInt("curMp");
        SetMP(m_MPCur);
        if (M_Name is not null)
        {
            // The name is the role's as the server gives it: shown as typed, never read as markup.
            M_Name.Value = RichTextEscape.Escape(data.Attrs?.GetStrValue("Name") ?? string.Empty);
        }
        // The level goes before the experience, because SetLevel loads the maximum that SetEXP
        // divides by.
        SetLevel(ReadInt("PlayerLevel"));
        SetEXP(ReadInt("PlayerExp"));
        m_Spectral1Sum = ReadInt("TruthSpectral1");
        m_Spectral1Cur = ReadInt("curSpectral1");
        m_Spectral2Sum = ReadInt("TruthSpectral2");
        m_Spectral2Cur = ReadInt("curSpectral2");
        m_Spectral3Sum = ReadInt("TruthSpectral3");
        m_Spectral3Cur = ReadInt("curSpectral3");
        for (int n = 1; n <= 3; n++)
        {
            // All three pairs are already stored, so this passes each current value back through
            // SetSpectral to level the pair and draw it.
            SetSpectral(n, SpectralCur(n));
        }
        RegisterAttribute();
    }

    protected override void OnDisable() => Stop();

    public void Release() => Stop();

    public void Reset() => Stop();

    public void SetHP(long hp) => SetCurrent(ref m_HPCur, ref m_HPSum, hp, M_HPBar, M_HPText);

    public void SetMP(long mp) => SetCurrent(ref m_MPCur, ref m_MPSum, mp, M_MPBar, M_MPText);

    public void UpdateTruthHp(long hp) => SetMaximum(ref m_HPCur, ref m_HPSum, hp, M_HPBar, M_HPText);

    public void UpdateTruthMp(long mp) => SetMaximum(ref m_MPCur, ref m_MPSum, mp, M_MPBar, M_MPText);

    /// <summary>Shows the experience against what the role's level needs.</summary>
    public void SetEXP(float exp)
    {
        // Unlike the other values, experience is not levelled with its maximum: 150 against 100 is
        // kept, shown as "150/100", and gives a fill of 1.5.
        m_EXPCur = exp;
        if (M_EXPBar is not null)
        {
            M_EXPBar.FillAmount = m_EXPSum == 0 ? 0 : exp / m_EXPSum;
        }
        if (M_EXPText is not null)
        {
            M_EXPText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m_EXPCur, m_EXPSum);
        }
    }

    /// <summary>Shows the level, and measures the experience against the need of the level's row in the level table.</summary>
    public void SetLevel(int level)
    {
        // A level without a row in the table gives a maximum of 0, which SetEXP shows as an empty
        // bar and a text such as "50/0".
        m_EXPSum = LocalDataManager.Instance.GetLevelExpDataCell(level)?.Exp ?? 0;
        // Redraws the unchanged experience against the new maximum: 50 goes from half of 100 to a
        // quarter of 200.
        SetEXP(m_EXPCur);
        if (M_Level is not null)
        {
            // The level text comes from the language tables; one that does not fit shows as it stands.
            M_Level.Value = SafeFormat.Format(LanguageManager.Instance.GetLanguageByKey(LevelKey), [level]);
        }
    }

    public void SetSpectral1(long value) => SetSpectral(1, value);
    public void SetSpectral2(long value) => SetSpectral(2, value);
    public void SetSpectral3(long value) => SetSpectral(3, value);
    public void UpdateTruthSpectral1(long value) => UpdateTruthSpectral(1, value);
    public void UpdateTruthSpectral2(long value) => UpdateTruthSpectral(2, value);
    public void UpdateTruthSpectral3(long value) => UpdateTruthSpectral(3, value);
    /// <summary>
    /// Despite the name, this redraws the bar as well as the text, from the stored pair and without
    /// changing it.
    /// </summary>
    public void SetSpectral1Text() => DrawSpectral(1);
    public void SetSpectral2Text() => DrawSpectral(2);
    public void SetSpectral3Text() => DrawSpectral(3);

    public void RegisterAttribute()
    {
        // Does nothing until OnEnable has found a player, and nothing again after Stop.
        if (m_vitalSignData is not { } data)
        {
            return;
        }
        _listeners ??=
        [
            ("curHp", OnAOICurHpChange), ("TruthHp", OnAOITruthHpChange), ("curMp", OnAOICurMpChange),
            ("TruthMP", OnAOITruthMPChange), ("PlayerLevel", OnAOIPlayerLevelChange), ("PlayerExp", OnAOIPlayerExpChange),
            ("curSpectral1", OnAOIcurSpectral1Change), ("TruthSpectral1", OnAOITruthSpectral1Change),
            ("curSpectral2", OnAOIcurSpectral2Change), ("TruthSpectral2", OnAOITruthSpectral2Change),
            ("curSpectral3", OnAOIcurSpectral3Change), ("TruthSpectral3", OnAOITruthSpectral3Change),
        ];
        foreach (var (name, handler) in _listeners)
        {
            data.RegisterAttribute(name, handler);
        }
    }

    public void UnRegisterAttribute()
    {
        // The listeners come off the same data object they were put on, which is why the panel
        // holds on to it and does not ask GameManager again.
        if (m_vitalSignData is not { } data || _listeners is null)
        {
            return;
        }
        foreach (var (name, handler) in _listeners)
        {
            data.UnRegisterAttribute(name, handler);
        }
    }

    // Each listener reads the stored value again rather than trusting the one it is handed. Health is a 64-bit
    // attribute; mana and the spectral values are 32-bit ones and are read from their own kind.
    public void OnAOICurHpChange(string key, object? _) => SetHP(ReadLong(key));
    /// <summary>
    /// Current and maximum arrive as separate changes, in either order. From 100 of 100, a current
    /// of 150 first gives 150 of 150; a maximum of 200 then gives 150 of 200.
    /// </summary>
    public void OnAOITruthHpChange(string key, object? _) => UpdateTruthHp(ReadLong(key));
    public void OnAOICurMpChange(string key, object? _) => SetMP(ReadInt(key));
    public void OnAOITruthMPChange(string key, object? _) => UpdateTruthMp(ReadInt(key));
    public void OnAOIPlayerLevelChange(string key, object? _) => SetLevel(ReadInt(key));
    public void OnAOIPlayerExpChange(string key, object? _) => SetEXP(ReadInt(key));
    public void OnAOIcurSpectral1Change(string key, object? _) => SetSpectral(1, ReadInt(key));
    public void OnAOITruthSpectral1Change(string key, object? _) => UpdateTruthSpectral(1, ReadInt(key));
    public void OnAOIcurSpectral2Change(string key, object? _) => SetSpectral(2, ReadInt(key));
    public void OnAOITruthSpectral2Change(string key, object? _) => UpdateTruthSpectral(2, ReadInt(key));
    public void OnAOIcurSpectral3Change(string key, object? _) => SetSpectral(3, ReadInt(key));
    public void OnAOITruthSpectral3Change(string key, object? _) => UpdateTruthSpectral(3, ReadInt(key));

    private void Stop()
    {
        // Must run before the field is cleared, as it needs the object to unregister from. A
        // repeated Stop finds null and does nothing, so OnDisable, Release and Reset can follow
        // one another.
        UnRegisterAttribute();
        m_vitalSignData = null;
    }

    private void SetSpectral(int n, long value)
    {
        switch (n)
        {
            case 1: SetCurrent(ref m_Spectral1Cur, ref m_Spectral1Sum, value, M_Spectral1Bar, M_Spectral1Text); break;
            case 2: SetCurrent(ref m_Spectral2Cur, ref m_Spectral2Sum, value, M_Spectral2Bar, M_Spectral2Text); break;
            // Any number other than 1 or 2 falls to the third bar, here and in the other spectral
            // switches.
            default: SetCurrent(ref m_Spectral3Cur, ref m_Spectral3Sum, value, M_Spectral3Bar, M_Spectral3Text); break;
        }
    }

    private void UpdateTruthSpectral(int n, long value)
    {
        switch (n)
        {
            case 1: SetMaximum(ref m_Spectral1Cur, ref m_Spectral1Sum, value, M_Spectral1Bar, M_Spectral1Text); break;
            case 2: SetMaximum(ref m_Spectral2Cur, ref m_Spectral2Sum, value, M_Spectral2Bar, M_Spectral2Text); break;
            default: SetMaximum(ref m_Spectral3Cur, ref m_Spectral3Sum, value, M_Spectral3Bar, M_Spectral3Text); break;
        }
    }

    private void DrawSpectral(int n)
    {
        switch (n)
        {
            case 1: Draw(m_Spectral1Cur, m_Spectral1Sum, M_Spectral1Bar, M_Spectral1Text); break;
            case 2: Draw(m_Spectral2Cur, m_Spectral2Sum, M_Spectral2Bar, M_Spectral2Text); break;
            default: Draw(m_Spectral3Cur, m_Spectral3Sum, M_Spectral3Bar, M_Spectral3Text); break;
        }
    }

    private long SpectralCur(int n) => n switch { 1 => m_Spectral1Cur, 2 => m_Spectral2Cur, _ => m_Spectral3Cur };

    private static void SetCurrent(ref long current, ref long maximum, long value, Image? bar, Label? text)
    {
        current = value;
        // A current value above the maximum raises the maximum: 120 against 100 becomes 120 of
        // 120, a full bar. The raised maximum stays until the next SetMaximum or enable.
        if (maximum < current)
        {
            maximum = current;
        }
        Draw(current, maximum, bar, text);
    }

    private static void SetMaximum(ref long current, ref long maximum, long value, Image? bar, Label? text)
    {
        maximum = value;
        // A lower maximum pulls the current value down with it: 80 of 100 with a new maximum of 60
        // becomes 60 of 60. Raising it back to 100 leaves 60 of 100.
        if (current > maximum)
        {
            current = maximum;
        }
        Draw(current, maximum, bar, text);
    }

    private static void Draw(long current, long maximum, Image? bar, Label? text)
    {
        if (bar is not null)
        {
            // The cast to double avoids whole-number division, which would turn 30 / 100 into 0; a
            // zero maximum gives an empty bar instead of a division by zero.
            bar.FillAmount = maximum == 0 ? 0 : (float)((double)current / maximum);
        }
        if (text is not null)
        {
            text.Value = current.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Gives 0 when there is no player data or no attribute set; the enum value and the type
    /// argument must name the same kind.
    /// </summary>
    private long ReadLong(string name) => m_vitalSignData?.Attrs?.GetAoiValue<long>(EnumAOIType.Long, name) ?? 0;

    private int ReadInt(string name) => m_vitalSignData?.Attrs?.GetAoiValue<int>(EnumAOIType.Int, name) ?? 0;
}
