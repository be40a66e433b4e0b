/*
 * Choosing a command and sending it are separate steps that share curSelectedGM. OnOpen builds the
 * groups through RefreshGMPanel; a tapped or first command comes back through OnActionGmSelect,
 * which stores it and shows a text field, an on/off toggle or neither. ClickSendGM then reads the
 * parameter from that input, remembers it, and passes the command to GMManager or to the lobby
 * socket, depending on the entry's tag. The map toggles and the test grids work apart from this
 * selection, on cached scene objects and the main player. Listeners added in OnPanelCreated are
 * taken off again in OnPanelDestroyed.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.User;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// The GM panel: the GM table's commands in seven groups, each sent with its one parameter to the lobby server or
/// run as a client command, the avatar-icon, profiler and battle-info sub-panels, toggles over the loaded map's
/// layers, the post-pass switch and grids of test copies. Made anew at every opening; only the remembered
/// parameters (<see cref="AppConfig.GMData"/>) outlive it.
/// </summary>
[TemplateComponent]
public sealed class GMWidget : UIWidget
{
    public const string LayoutPath = "Gm/Prefab/GmWidget";
    public const string CloseButtonPath = "gmRoot/InputPanel/BtnClose";
    /// <summary>
    /// Decides the route in ClickSendGM: entries with this tag run on the client through GMManager,
    /// and those with another tag go to the server.
    /// </summary>
    public const int ClientCommandTag = 6;
    /// <summary>
    /// This is a value of a row's ParamType, the kind of input, and is unrelated to the "1" that
    /// GetCMDParam returns for a switched-on toggle.
    /// </summary>
    public const string TextParam = "1";
    public const string TerrainName = "Map_ChenXGD_Terrain";
    public const float GrassDrawDistance = 40f;

    /// <summary>The panel's own entry, always in the client-command group.</summary>
    public static readonly GMDataCell AvatarIconEntry = new()
    {
        ID = 10000111, Tag = ClientCommandTag, Name = "显示avatarIcon面板", GMCMD = "ShowAvatarIcon", Param = string.Empty, ParamType = TextParam,
    };

    // The buttons of the layout and what each runs.
    private static readonly (string Path, Action<GMWidget> Run)[] ButtonActions =
    [
        ("gmRoot/InputPanel/BtnSend", w => w.ClickSendGM()),
        ("gmRoot/Tabs/BtnGm", w => w.CloseAvatarIcon()),
        ("gmRoot/Tabs/BtnAvatar", w => w.ShowAvatarIcon()),
        ("gmRoot/Tabs/BtnProfiler", w => w.ShowProfiler()),
        ("gmRoot/Tabs/BtnBattleInfo", w => w.ShowBattleInfo()),
        ("gmRoot/Tools/BtnPostOn", w => w.OnOpenPostProcess()),
        ("gmRoot/Tools/BtnPostOff", w => w.OnClosePostProcess()),
        ("gmRoot/Tools/BtnCreateNpc", w => w.CreateNpc()),
        ("gmRoot/Tools/BtnClearNpc", w => w.ClearNpc()),
        ("gmRoot/Tools/BtnCreateEffect", w => w.CreateEffect()),
        ("gmRoot/Tools/BtnClearEffect", w => w.ClearEffect()),
    ];

    /// <summary>
    /// Each click delegate is kept because it is created per button, and RemoveListener needs the
    /// same delegate that was added.
    /// </summary>
    private readonly List<(Button Button, Action Click)> _buttons = [];
    private readonly List<(Toggle Toggle, Action<bool> Changed)> _layerToggles = [];
    private Button? _closeButton;

    public Transform? gmPanel;
    public GMTagItem? gmTagItemCopy;
    public InputField? inputNode;
    public Toggle? toggleNode;
    public SceneObject? gmPanelRoot;
    public SceneObject? avatarPanelRoot;
    public SceneObject? profilerPanelRoot;
    public SceneObject? battleInfoPanelRoot;
    public SceneObject? dp;
    public InputField? row1;
    public InputField? col1;
    public InputField? row2;
    public InputField? col2;
    public Toggle? toggleFlower;
    public Toggle? toggleProp;
    public Toggle? toggleScene;
    public Toggle? toggleRelics;
    public Toggle? toggleFence;
    public Toggle? toggleBuilding;
    public Toggle? toggleStair;
    public Toggle? toggleShrub;
    public Toggle? toggleFloorNStone;
    public Toggle? toggleWater;
    public Toggle? toggleTree;
    public Toggle? toggleStone;
    public Toggle? toggleTerrain;
    public Toggle? toggleGrass;
    public Toggle? toggleCloud;
    public MeshRenderer? terrMeshRender;
    /// <summary>
    /// The template that CreateEffect copies; while it is null, that button does nothing and leaves
    /// an existing wall alone.
    /// </summary>
    public SceneObject? curSelObj;
    public GMDataCell? curSelectedGM;
    public Action<string>? OnShowGmOtherPaner;
    public SceneObject? sceneObj;
    public SceneObject? stoneObj1;
    public SceneObject? stoneObj2;
    public SceneObject? treeObj1;
    public SceneObject? treeObj2;
    public SceneObject? waterObj;
    public SceneObject? flowerObj;
    public SceneObject? propObj;
    public SceneObject? relicsObj;
    public SceneObject? fenceObj;
    public SceneObject? buildingObj;
    public SceneObject? stairObj;
    public SceneObject? shrubObj;
    public SceneObject? floorObj;
    public SceneObject? cloudObj;
    public InstancedTreeRenderer? instanceManager;
    /// <summary>
    /// Holds the copies CreateEffect made, and is the only record ClearEffect uses to destroy them.
    /// </summary>
    public List<SceneObject> cacheEffects = [];

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        SetCloseDestroy(true);
        toggleNode?.OnValueChanged.AddListener(onValueChanged);
        // Closes a loop: sending the avatar entry runs GMManager's "ShowAvatarIcon" handler, which
        // calls back here to switch the sub-panel. The manager is a singleton, so the subscription
        // must be removed when the panel is destroyed, or it would keep calling a dead panel.
        GMManager.Instance.ActionTriggerCusGM += ActionTriggerCusGM;
        _closeButton = Transform.Find(CloseButtonPath)?.SceneObject.GetComponent<Button>();
        _closeButton?.OnClick.AddListener(OnBtnClose);
        foreach (var (path, run) in ButtonActions)
        {
            // A button missing from the layout is skipped, so a layout may leave some of the tools
            // out.
            if (Transform.Find(path)?.SceneObject.GetComponent<Button>() is { } button)
            {
                Action click = () => run(this);
                button.OnClick.AddListener(click);
                _buttons.Add((button, click));
            }
        }
        BindLayer(toggleScene, onToggleScene);
        BindLayer(toggleStone, onToggleStone);
        BindLayer(toggleWater, onToggleWater);
        BindLayer(toggleTree, onToggleTree);
        BindLayer(toggleFlower, onToggleFlower);
        BindLayer(toggleProp, onToggleProp);
        BindLayer(toggleRelics, onToggleRelics);
        BindLayer(toggleFence, onToggleFence);
        BindLayer(toggleBuilding, onToggleBuilding);
        BindLayer(toggleStair, onToggleStair);
        BindLayer(toggleShrub, onToggleShrub);
        BindLayer(toggleFloorNStone, onToggleFloorNStone);
        BindLayer(toggleTerrain, onToggleTerrain);
        BindLayer(toggleGrass, onToggleGrass);
        BindLayer(toggleCloud, onToggleCloud);
    }

    public override void OnPanelDestroyed()
    {
        toggleNode?.OnValueChanged.RemoveListener(onValueChanged);
        GMManager.Instance.ActionTriggerCusGM -= ActionTriggerCusGM;
        // Unlike the buttons below, this one loses all its listeners, including any added from
        // elsewhere.
        _closeButton?.OnClick.RemoveAllListeners();
        foreach (var (button, click) in _buttons)
        {
            button.OnClick.RemoveListener(click);
        }
        foreach (var (toggle, changed) in _layerToggles)
        {
            toggle.OnValueChanged.RemoveListener(changed);
        }
        _buttons.Clear();
        _layerToggles.Clear();
        base.OnPanelDestroyed();
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        RefreshGMPanel();
    }

    public override void OnClose(object? arg) => base.OnClose(arg);

    /// <summary>Rebuilds the seven groups from the GM table, the panel's own entry last in group 6.</summary>
    public void RefreshGMPanel()
    {
        if (gmPanel is null)
        {
            return;
        }
        // Goes from the last child to the first, so that removing one at once does not shift the
        // indexes still to be visited.
        for (int i = gmPanel.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(gmPanel.GetChild(i).SceneObject);
        }
        // The old groups are already gone here, so without a template the panel stays empty.
        if (gmTagItemCopy is null)
        {
            return;
        }

        var groups = new Dictionary<int, List<GMDataCell>>();
        // A missing table yields no rows, and the seven groups are still built, with the avatar
        // entry in group 6.
        foreach (var row in LocalDataManager.Instance.M_GMData?.StaticGMDatas?.Values ?? Enumerable.Empty<GMDataCell?>())
        {
            if (row is not null)
            {
                GroupOf(groups, row.Tag).Add(row);
            }
        }
        GroupOf(groups, ClientCommandTag).Add(AvatarIconEntry);
        // The label count doubles as the highest tag, so the keys of Labels must run from 1
        // without gaps. Rows with a tag outside that range are collected above but get no group.
        for (int tag = 1; tag <= GMTagItem.Labels.Count; tag++)
        {
            var item = SceneObject.Instantiate(gmTagItemCopy.SceneObject, gmPanel).GetComponent<GMTagItem>()!;
            item.SceneObject.SetActive(true);
            // Set before the group can be opened, since its command items copy this callback when
            // they are made.
            item.ActionOnSelectGM = OnActionGmSelect;
            item.InitDatas(tag, groups.GetValueOrDefault(tag) ?? []);
        }
    }

    private static List<GMDataCell> GroupOf(Dictionary<int, List<GMDataCell>> groups, int tag)
    {
        // Creates the list at the first request for a tag, so callers can add to the result
        // directly and rows keep the table's order of enumeration.
        if (!groups.TryGetValue(tag, out var rows))
        {
            groups[tag] = rows = [];
        }
        return rows;
    }

    public void OnActionGmSelect(GMDataCell row) => RefreshGMParamsPanel(row);

    /// <summary>Selects an entry and shows the input its parameter kind asks for, filled from the remembered value.</summary>
    public void RefreshGMParamsPanel(GMDataCell row)
    {
        // Must come before the switch, because both show methods read the selected entry from this
        // field.
        curSelectedGM = row;
        // Hides both inputs first, so an entry that takes no parameter leaves neither on screen.
        ResetGMParamsPanel();
        switch (ParamKindOf(row))
        {
            case ParamKind.Text:
                RefreshInputShow();
                break;
            case ParamKind.OnOff:
                RefreshToggleShow();
                break;
        }
    }

    public void ResetGMParamsPanel()
    {
        inputNode?.SceneObject.SetActive(false);
        toggleNode?.SceneObject.SetActive(false);
    }

    public void RefreshInputShow()
    {
        if (inputNode is null || curSelectedGM is null)
        {
            return;
        }
        string remembered = GetRecordGMData(KeyOf(curSelectedGM));
        inputNode.SceneObject.SetActive(true);
        inputNode.Text = remembered;
        // The hint is more than decoration, as GetCMDParam falls back to it when the field is
        // empty. With a default of "100" and nothing remembered, the field is empty and "100" is
        // sent. With "5" remembered, clearing the field still sends "5", not the default.
        if (HintOf(inputNode) is { } hint)
        {
            hint.Value = remembered.Length > 0 ? remembered : curSelectedGM.Param ?? string.Empty;
        }
    }

    public void RefreshToggleShow()
    {
        if (toggleNode is null || curSelectedGM is null)
        {
            return;
        }
        string remembered = GetRecordGMData(KeyOf(curSelectedGM));
        // A remembered value wins over the table's default: "0" remembered against a default of
        // "1" gives off. Lowering the case makes "False" count as off too, and a text other than
        // empty, "0" or "false" means on.
        string value = (remembered.Length > 0 ? remembered : curSelectedGM.Param ?? string.Empty).ToLowerInvariant();
        toggleNode.SceneObject.SetActive(true);
        // The state is set silently and the label refreshed by the direct call after it, so the
        // label is right even when the toggle already had this state.
        toggleNode.SetIsOnWithoutNotify(value is not ("" or "0" or "false"));
        onValueChanged(toggleNode.IsOn);
    }

    public void onValueChanged(bool on)
    {
        if (toggleNode?.Transform.Find("desc")?.SceneObject.GetComponent<Label>() is { } desc)
        {
            desc.Value = on ? "True" : "False";
        }
    }

    /// <summary>
    /// An unknown key and a stored null both come back as empty text, which the callers treat as
    /// "nothing remembered".
    /// </summary>
    public string GetRecordGMData(string key) => AppConfig.GMData.GetValueOrDefault(key) ?? string.Empty;

    /// <summary>The typed text, else the hint (the default or the remembered value); "1" or "0" for an on/off entry.</summary>
    public string GetCMDParam()
    {
        if (curSelectedGM is null)
        {
            return string.Empty;
        }
        // The guards send an entry whose input is missing from the layout to the default case, so
        // it gets an empty parameter.
        switch (ParamKindOf(curSelectedGM))
        {
            case ParamKind.Text when inputNode is not null:
                return inputNode.Text.Length > 0 ? inputNode.Text : HintOf(inputNode)?.Value ?? string.Empty;
            case ParamKind.OnOff when toggleNode is not null:
                return toggleNode.IsOn ? "1" : "0";
            default:
                return string.Empty;
        }
    }

    /// <summary>The command word, one blank and the parameter; the parameter alone for an entry without a word.</summary>
    public string GetGMCMD()
    {
        string param = GetCMDParam();
        // The word "add" with parameter "5" gives "add 5". With an empty parameter the blank
        // stays, giving "add " with a trailing space.
        return string.IsNullOrEmpty(curSelectedGM?.GMCMD) ? param : curSelectedGM.GMCMD + " " + param;
    }

    /// <summary>
    /// Zero stands for no selection and matches none of the labelled groups, which start at 1.
    /// </summary>
    public int GetGMTag() => curSelectedGM?.Tag ?? 0;

    public void UpdateGMData()
    {
        if (curSelectedGM is not null)
        {
            // Stores the parameter as it would be sent, so a default taken from the hint is
            // remembered as if it had been typed.
            AppConfig.GMData[KeyOf(curSelectedGM)] = GetCMDParam();
        }
    }

    public void ClickSendGM()
    {
        if (curSelectedGM is null)
        {
            return;
        }
        // Only the server route uses this joined text; the client route passes word and parameter
        // separately. Both the text and the remembered value are taken before dispatch, so nothing
        // the command does to the panel can alter them.
        string command = GetGMCMD();
        UpdateGMData();
        if (GetGMTag() == ClientCommandTag)
        {
            SendCustomGm();
        }
        else
        {
            SendGM(command);
        }
    }

    /// <summary>Sends a command text to the lobby server, one request per piece between "|" signs (empty pieces too).</summary>
    public static void SendGM(string command)
    {
        Debuger.Log("MG命令 = " + command);
        // The split covers the parameter as well: the word "add" with the typed parameter "1|sub
        // 2" arrives here as "add 1|sub 2" and goes out as "add 1" and "sub 2".
        string[] pieces = command.Split('|');
        for (int i = 0; i < pieces.Length; i++)
        {
            var request = new GmCmdReq { Cmd = pieces[i] };
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "MG命令 i={0},cmd={1}", i, request));
            NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, request, false, 0, false, true);
        }
    }

    public void SendCustomGm()
    {
        // An entry without a command word has no name to dispatch by, so it does nothing here.
        if (curSelectedGM?.GMCMD is { } command)
        {
            GMManager.Instance.TriggleCusCmd(command, GetCMDParam());
        }
    }

    public void ShowAvatarIcon() => ShowAlone(avatarPanelRoot);

    public void ShowProfiler() => ShowAlone(profilerPanelRoot);

    public void ShowBattleInfo() => ShowAlone(battleInfoPanelRoot);

    public void CloseAvatarIcon() => ShowAlone(gmPanelRoot);

    public void ClosePorfiler() => ShowAlone(gmPanelRoot);

    public void CloseBattleInfo() => ShowAlone(gmPanelRoot);

    private void ShowAlone(SceneObject? shown)
    {
        // Switches the four roots as one set, so at most one shows at a time. Roots missing from
        // the layout are skipped, and if the wanted root is itself unset, the others are all
        // hidden.
        foreach (var root in new[] { gmPanelRoot, avatarPanelRoot, profilerPanelRoot, battleInfoPanelRoot })
        {
            root?.SetActive(root == shown);
        }
    }

    public void ActionTriggerCusGM(string name)
    {
        // Other names are ignored, so a new panel command needs its own branch here as well as a
        // handler in GMManager.
        if (name == "ShowAvatarIcon")
        {
            ShowAvatarIcon();
        }
    }

    public void OnBtnClose() => UIManager.Instance.CloseWidget(LayoutPath, UIRoot.UIROOT?.Transform, true);

    public void OnOpenPostProcess() => UniRenderPipline.Instance.OpenAllRenderPassFeature();

    public void OnClosePostProcess() => UniRenderPipline.Instance.CloseAllRenderPassFeature();

    public void onToggleScene(bool on) => SetShown(ref sceneObj, "Scene", on);

    public void onToggleStone(bool on)
    {
        // Stones, like trees below, are spread over two scene objects, each with its own cache
        // field, and both must follow the one toggle.
        SetShown(ref stoneObj1, "Rock-", on);
        SetShown(ref stoneObj2, "Rock+", on);
    }

    public void onToggleWater(bool on) => SetShown(ref waterObj, "Water", on);

    public void onToggleTree(bool on)
    {
        SetShown(ref treeObj1, "Tree-", on);
        SetShown(ref treeObj2, "Tree+", on);
    }

    public void onToggleFlower(bool on) => SetShown(ref flowerObj, "Flower", on);

    public void onToggleProp(bool on) => SetShown(ref propObj, "Prop", on);

    public void onToggleRelics(bool on) => SetShown(ref relicsObj, "Relics", on);

    public void onToggleFence(bool on) => SetShown(ref fenceObj, "Fence", on);

    public void onToggleBuilding(bool on) => SetShown(ref buildingObj, "Building", on);

    public void onToggleStair(bool on) => SetShown(ref stairObj, "Stair", on);

    public void onToggleShrub(bool on) => SetShown(ref shrubObj, "Shrub", on);

    public void onToggleFloorNStone(bool on) => SetShown(ref floorObj, "FloorNStone", on);

    public void onToggleCloud(bool on) => SetShown(ref cloudObj, "AirShadow", on);

    /// <summary>The terrain object stays; only its drawing is switched.</summary>
    public void onToggleTerrain(bool on)
    {
        if (terrMeshRender is null || terrMeshRender.IsDestroyed)
        {
            // Because only the renderer is disabled, the terrain object itself stays active and
            // can still be found by name while it is not drawn.
            terrMeshRender = SceneObject.Find(TerrainName)?.GetComponent<MeshRenderer>();
        }
        if (terrMeshRender is not null)
        {
            terrMeshRender.Enabled = on;
        }
    }

    public void onToggleGrass(bool on)
    {
        if (instanceManager is null || instanceManager.IsDestroyed)
        {
            instanceManager = SceneObject.FindComponent<InstancedTreeRenderer>();
        }
        // Grass is hidden by a draw distance of zero instead of by switching an object off.
        // Switching it on gives every prototype the same distance, whatever it had before. Without
        // a renderer in the scene the loop has nothing to do.
        foreach (var prototype in instanceManager?.Prototypes ?? [])
        {
            prototype.MaxDrawDistance = on ? GrassDrawDistance : 0f;
        }
    }

    /// <summary>A horizontal grid of copies of the main player's model around it, the player's own place left out.</summary>
    public void CreateNpc()
    {
        // The player is checked first, so without one the typed sizes are not parsed and no parse
        // error is logged.
        if (GameManager.Instance.M_MainPlayerCtrlBase is not PlayerCtrlGroup player
            || !TryHalfSizes(row1, col1, out int rows, out int columns))
        {
            return;
        }
        // Half sizes 1 and 2 span 3 rows by 5 columns, which makes 14 copies without the centre.
        // Sizes 0 and 0, or a negative one, make none. The player's position is read once, so the
        // grid keeps its centre while copies are added.
        foreach (var position in GMTestGrid.Horizontal(player.GetPosition(), rows, columns))
        {
            player.AddPlayerViewNew(position);
        }
    }

    public void ClearNpc() => (GameManager.Instance.M_MainPlayerCtrlBase as PlayerCtrlGroup)?.ClearPlayerView();

    /// <summary>
    /// A wall of copies of the effect template facing the z axis, centred on the main player. The copies of an
    /// earlier wall are destroyed first, so none is left in the scene untracked.
    /// </summary>
    public void CreateEffect()
    {
        if (curSelObj is null)
        {
            return;
        }
        // Precedes the parsing, so an unreadable size also removes the earlier wall and leaves
        // none.
        ClearEffect();
        if (!TryHalfSizes(row2, col2, out int rows, out int columns))
        {
            return;
        }
        // Without a main player the wall is centred on the world's origin.
        var centre = GameManager.Instance.M_MainPlayerCtrlBase?.GetPosition() ?? Vector3.Zero;
        // Half sizes 1 and 2 give 15 copies here, since the centre counts, with the lowest row one
        // unit below the centre. Sizes 0 and 0 give a single copy at the centre.
        foreach (var position in GMTestGrid.Vertical(centre, rows, columns))
        {
            var copy = SceneObject.Instantiate(curSelObj);
            copy.Transform.Position = position;
            // Switched on explicitly, so that the copy shows even when its template is kept
            // inactive.
            copy.SetActive(true);
            cacheEffects.Add(copy);
        }
    }

    public void ClearEffect()
    {
        foreach (var copy in cacheEffects)
        {
            SceneObject.Destroy(copy);
        }
        // Emptied so that the next call does not handle destroyed copies again.
        cacheEffects.Clear();
    }

    /// <summary>The two typed half sizes; a text that is no 32-bit integer stops the grid and its parse error is logged.</summary>
    private static bool TryHalfSizes(InputField? rowInput, InputField? columnInput, out int rows, out int columns)
    {
        // Gives both results a value before parsing can fail. If only the second text is bad, rows
        // already holds the first number, so callers must ignore both when the result is false.
        rows = columns = 0;
        try
        {
            // A missing field counts as empty text and fails like one. Blanks around the number
            // and a leading sign are accepted, so "-2" parses, while "3000000000" overflows and is
            // logged.
            rows = int.Parse(rowInput?.Text ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);
            columns = int.Parse(columnInput?.Text ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Debuger.LogError(e.Message);
            return false;
        }
    }

    // A layer's object is looked up among the active objects when first needed and again once it is gone (as after
    // a map change); a name with no match is left alone.
    private static void SetShown(ref SceneObject? cached, string name, bool shown)
    {
        // The cached reference is what lets a hidden layer be shown again: once it is inactive, a
        // search among active objects would not find it.
        if (cached is null || cached.IsDestroyed)
        {
            cached = SceneObject.Find(name);
        }
        cached?.SetActive(shown);
    }

    private void BindLayer(Toggle? toggle, Action<bool> changed)
    {
        // Toggles absent from the layout are neither bound nor recorded, so the removal loop in
        // OnPanelDestroyed meets no nulls.
        if (toggle is not null)
        {
            toggle.OnValueChanged.AddListener(changed);
            _layerToggles.Add((toggle, changed));
        }
    }

    /// <summary>
    /// Uses the table's default parameter, not the typed one, so the key stays the same whatever is
    /// entered: word "add" with default "5" is always "add_5". Two entries with the same word and
    /// default share one remembered value.
    /// </summary>
    private static string KeyOf(GMDataCell row) => row.GMCMD + "_" + row.Param;

    /// <summary>
    /// Prefers the placeholder assigned to the field; if that is unset or not a Label, the child
    /// object named "Placeholder" is tried. Callers must handle null when neither exists.
    /// </summary>
    private static Label? HintOf(InputField input) =>
        input.Placeholder as Label ?? input.Transform.Find("Placeholder")?.SceneObject.GetComponent<Label>();

    /// <summary>
    /// Case is ignored, so "True" also selects the toggle. A type of "true" or "false" chooses only
    /// the kind of input; the starting state comes from the remembered value or Param. A null or
    /// unknown type means no input.
    /// </summary>
    private static ParamKind ParamKindOf(GMDataCell row) => (row.ParamType ?? string.Empty).ToLowerInvariant() switch
    {
        TextParam => ParamKind.Text,
        "2" or "true" or "false" => ParamKind.OnOff,
        _ => ParamKind.None,
    };

    private enum ParamKind
    {
        /// <summary>
        /// No input is shown and GetCMDParam returns empty text, so such an entry is sent as its
        /// word alone, followed by a blank.
        /// </summary>
        None,
        Text,
        OnOff,
    }
}
