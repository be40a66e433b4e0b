using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The talk prompt of the interaction HUD. While the interaction check points at an NPC it shows a button with the
/// NPC's name; a press talks with the NPC (the task module hears the talk, and the NPC turns to the player) and lists
/// the NPC's open task offers and hand-ins, one button each, which take or hand in their task; with none to list, the
/// NPC answers with its dialogue.
/// </summary>
[TemplateComponent]
public sealed class NpcTalkPanel : Component
{
    public const int MaxOffers = 3;
    private const float CheckSeconds = 0.5f;

    private readonly Button?[] _offerButtons = new Button?[MaxOffers];
    private readonly Label?[] _offerTexts = new Label?[MaxOffers];
    private readonly ServerService?[] _offers = new ServerService?[MaxOffers];
    private Button? _talk;
    private Label? _name;
    private SceneObject? _offerRoot;
    private float _sinceCheck;

    /// <summary>The NPC the prompt is shown for; null while none.</summary>
    public NPCEntityBase? Npc { get; private set; }

    public Button? TalkButton => _talk;

    /// <summary>The offer buttons shown now, in list order.</summary>
    public IEnumerable<(Button Button, ServerService Offer)> ShownOffers()
    {
        for (int i = 0; i < MaxOffers; i++)
        {
            if (_offers[i] is { } offer && _offerButtons[i] is { } button)
            {
                yield return (button, offer);
            }
        }
    }

    protected override void OnCreate()
    {
        _talk = Transform.Find("TalkBtn")?.SceneObject.GetComponent<Button>();
        _name = Transform.Find("TalkBtn/Name")?.SceneObject.GetComponent<Label>();
        _offerRoot = Transform.Find("Offers")?.SceneObject;
        _talk?.OnClick.AddListener(Talk);
        for (int i = 0; i < MaxOffers; i++)
        {
            int index = i;
            _offerButtons[i] = Transform.Find("Offers/Offer" + i)?.SceneObject.GetComponent<Button>();
            _offerTexts[i] = Transform.Find("Offers/Offer" + i + "/Text")?.SceneObject.GetComponent<Label>();
            _offerButtons[i]?.OnClick.AddListener(() => Take(index));
        }

        Show(null);
    }

    protected override void OnUpdate()
    {
        // The range check runs when a range is entered or left, but NPCs walk and the player walks on inside a range:
        // the focus is looked for again now and then, by the object-interaction module, so that an object that has
        // become the nearest (a box the player reached past an NPC) takes the interact button too.
        _sinceCheck += GameTime.DeltaTime;
        if (_sinceCheck >= CheckSeconds)
        {
            _sinceCheck = 0;
            if (AbsentModuleButtons.IsAbsent(ObjectInteractiveModuleScript.Id))
            {
                GameManager.Instance.GetCloestInteractive();
            }
            else
            {
                ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, []);
            }
        }

        var npc = UnitBattle.Service?.CurCheckNPC;
        if (!ReferenceEquals(npc, Npc))
        {
            Show(npc);
        }
    }

    /// <summary>Talks with the NPC in focus: the task module hears it, and the NPC's task offers are listed.</summary>
    public void Talk()
    {
        if (Npc is not { } npc)
        {
            return;
        }

        GameManager.Instance.SetNpcDialogLookAtMainPlayer(npc.EntityId);
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.OnNpcTalk, [(int)npc.ConfigIndex]);
        int offers = ListOffers(npc.ConfigIndex);
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[NpcTalkPanel] talk with NPC {0}: {1} task offers", npc.ConfigIndex, offers));
        // An NPC with nothing to offer now still answers the talk: with the first line of its own dialogue.
        if (offers == 0 && LocalDataManager.Instance.GetNPCDataCell((long)npc.ConfigIndex)?.Dialog is [>= 1 and var dialogue, ..])
        {
            ModuleManager.Instance.SendMessage(AvgLuaModuleScript.Id, AvgLuaModuleScript.OnOpenAvg, [dialogue, NoEffect, npc.EntityId]);
        }
    }

    // The dialogue a talk opens answers no configured effect.
    private const int NoEffect = 0;

    private void Show(NPCEntityBase? npc)
    {
        Npc = npc;
        if (_name is not null)
        {
            _name.Value = npc?.M_Name ?? string.Empty;
        }

        _talk?.SceneObject.SetActive(npc is not null);
        ClearOffers();
    }

    private int ListOffers(uint npcId)
    {
        ClearOffers();
        int shown = 0;
        foreach (var service in ServerServiceManager.Instance.GetServices(ServerServiceType.NPC, npcId))
        {
            if (shown == MaxOffers || !service.IsTaskServer || service.regServiceSubType == RegServiceSubType.Task_Event)
            {
                continue;
            }

            _offers[shown] = service;
            if (_offerTexts[shown] is { } text)
            {
                text.Value = service.ServiceName;
            }
            _offerButtons[shown]?.SceneObject.SetActive(true);
            shown++;
        }

        _offerRoot?.SetActive(shown > 0);
        return shown;
    }

    // A task offer is taken, a finished task handed in; the list closes until the next talk.
    private void Take(int index)
    {
        if (_offers[index] is not { } offer)
        {
            return;
        }

        var request = offer.regServiceSubType == RegServiceSubType.Task_Pick ? TaskModuleScript.AcceptTaskReq : TaskModuleScript.SubmitTaskReq;
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, request, [offer.ServiceSourceID]);
        ClearOffers();
    }

    private void ClearOffers()
    {
        for (int i = 0; i < MaxOffers; i++)
        {
            _offers[i] = null;
            _offerButtons[i]?.SceneObject.SetActive(false);
        }
        _offerRoot?.SetActive(false);
    }
}
