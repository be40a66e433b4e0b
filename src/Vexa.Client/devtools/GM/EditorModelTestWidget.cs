/*
 * Lets a tester pick or type a monster id and hand it to the local test server. The dropdown is
 * filled once from the monster table, and _monsterIDs keeps the ids in the same order, so an
 * option's index leads to its id. The first group of controls sets curMonsterID, which OnSwitch
 * passes directly to the server; the second sets createMonsterID, which OnCreateMonster sends as a
 * request through GlobalEvent.
 */
using System.Globalization;
using EditorModeTest;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.DevTools;

/// <summary>
/// Drives the in-process local test server: lends the local player a monster's avatar and skills, and creates
/// monsters beside the player.
/// </summary>
[TemplateComponent]
public sealed class EditorModelTestWidget : UIWidget
{
    public InputField? inputField;
    public Button? button;
    public Dropdown? dropdown;
    public long curMonsterID;
    public InputField? monsterInputField;
    public Button? createMonster;
    public int createMonsterID = 1;

    private readonly List<long> _monsterIDs = [];

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        FillMonsterList();
        dropdown?.OnValueChanged.AddListener(OnMonsterChosen);
        inputField?.OnValueChanged.AddListener(OnMonsterIDEdited);
        button?.OnClick.AddListener(OnSwitch);
        monsterInputField?.OnValueChanged.AddListener(OnCreateIDEdited);
        createMonster?.OnClick.AddListener(OnCreateMonster);
    }

    public override void OnPanelDestroyed()
    {
        dropdown?.OnValueChanged.RemoveListener(OnMonsterChosen);
        inputField?.OnValueChanged.RemoveListener(OnMonsterIDEdited);
        button?.OnClick.RemoveListener(OnSwitch);
        monsterInputField?.OnValueChanged.RemoveListener(OnCreateIDEdited);
        createMonster?.OnClick.RemoveListener(OnCreateMonster);
        base.OnPanelDestroyed();
    }

    private void FillMonsterList()
    {
        var options = new List<string>();
        foreach (var (id, row) in LocalDataManager.Instance.M_MonsterData?.StaticMonsterDatas ?? [])
        {
            options.Add(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", row?.Name, id));
            // Added in step with the labels, one id for each option. If a row were skipped in only
            // one of the lists, OnMonsterChosen would pick another monster's id.
            _monsterIDs.Add(id);
        }
        dropdown?.AddOptions(options);
    }

    private void OnMonsterChosen(int index)
    {
        if (index < 0 || index >= _monsterIDs.Count)
        {
            return;
        }
        curMonsterID = _monsterIDs[index];
        if (inputField is not null)
        {
            // Should the field report this change, OnMonsterIDEdited parses the same number back
            // and curMonsterID keeps its value.
            inputField.Text = curMonsterID.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnMonsterIDEdited(string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            // Blank text keeps the last id, while text that is no whole number, such as "12a",
            // gives 0, which OnSwitch ignores.
            curMonsterID = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long id) ? id : 0;
        }
    }

    private void OnCreateIDEdited(string text)
    {
        // Here unreadable text keeps the previous id: after 25, the text "2x" still leaves 25. A
        // typed 0 is stored, and OnCreateMonster then does nothing.
        if (!string.IsNullOrWhiteSpace(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            createMonsterID = id;
        }
    }

    private void OnSwitch()
    {
        if (curMonsterID != 0)
        {
            EditorMode.Instance.localServer.SwitchMonster(curMonsterID);
        }
    }

    private void OnCreateMonster()
    {
        if (createMonsterID != 0)
        {
            GlobalEvent.OnClientReqLocalServerEvent.Invoke(ClientEventReq.CreateMonster, [createMonsterID]);
        }
    }
}
