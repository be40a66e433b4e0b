using VexaProjectDef;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.AtlasManager;

namespace VexaProject.Module;

/// <summary>One row of a map side list: an entry of the mini map (icon, name, title) or a map of the world map.</summary>
[TemplateComponent]
public sealed class WMapEntityItem : Component
{
    public const string HudAtlas = "ui/vexaworld/atlas/hud";
    public const string MonsterIcon = "Hud_Map_monster";

    public Image? Icon;
    public Label? Name;
    public Label? Title;
    public MapShowEntity? mapShowEntity;
    public MapShowArea? mapShowArea;

    private Action<MapShowEntity>? m_MapShowEntityClick;
    private Action<MapShowArea>? m_MapShowAreaClick;
    private bool _bound;

    /// <summary>Shows an entry; null releases the row.</summary>
    public void SetMapShowEntity(MapShowEntity? entry, Action<MapShowEntity>? click)
    {
        Bind();
        mapShowEntity = entry;
        m_MapShowEntityClick = click;
        if (entry is null)
        {
            Release();
            return;
        }

        // A row is reused by position: an entry without a title clears the one an earlier entry left.
        SetTexts(entry.Name, entry.Title ?? string.Empty);
        switch (entry.TabType)
        {
            case MapShowTabType.Common or MapShowTabType.GamePlay or MapShowTabType.Function
                when LocalDataManager.Instance.GetNPCDataCell(entry.ConfID) is { MapLogo: { Length: > 0 } logo } && logo != "0":
                LoadIcon(logo);
                SceneObject.SetActive(IsNpcShown(entry.ConfID));
                break;
            case MapShowTabType.Task:
                LoadIcon(entry.IconPath);
                SceneObject.SetActive(true);
                break;
            case MapShowTabType.Monster:
                LoadIcon(MonsterIcon);
                SceneObject.SetActive(true);
                break;
            default:
                SceneObject.SetActive(true);
                break;
        }
    }

    /// <summary>Shows a map of the world map, only when the map is open.</summary>
    public void SetMapShowEntity(MapShowArea? area, Action<MapShowArea>? click)
    {
        Bind();
        mapShowArea = area;
        m_MapShowAreaClick = click;
        if (area is null)
        {
            Release();
            return;
        }

        SetTexts(area.MapName, null);
        SceneObject.SetActive(GameManager.Instance.CheckMapIsOpen(area.MapID));
    }

    public void Reset()
    {
        mapShowEntity = null;
        mapShowArea = null;
        m_MapShowEntityClick = null;
        m_MapShowAreaClick = null;
    }

    public void Release()
    {
        Reset();
        SceneObject.SetActive(false);
    }

    public void OnClick()
    {
        if (mapShowEntity is { } entry)
        {
            m_MapShowEntityClick?.Invoke(entry);
        }
        else if (mapShowArea is { } area)
        {
            m_MapShowAreaClick?.Invoke(area);
        }
    }

    // The player-data facade's answer: the NPC row's show rule, which the server's record of the map overrides.
    private static bool IsNpcShown(long npcId) => BusinessManager.Instance.GetNPCVisiable(npcId);

    private void Bind()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        Icon ??= Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        Name ??= Transform.Find("Name")?.SceneObject.GetComponent<Label>();
        Title ??= Transform.Find("Title")?.SceneObject.GetComponent<Label>();
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    private void SetTexts(string? name, string? title)
    {
        if (Name is not null)
        {
            Name.Value = name ?? string.Empty;
        }

        if (Title is not null && title is not null)
        {
            Title.Value = title;
        }
    }

    // An icon that does not load leaves the one shown. The atlas names its sprites as the other panels ask for them.
    private void LoadIcon(string sprite)
    {
        if (Icon is not { } icon || sprite.Length == 0)
        {
            return;
        }

        AtlasManager.Instance.GetSpriteAsync(HudAtlas, sprite, loaded =>
        {
            if (loaded is not null && !icon.IsDestroyed)
            {
                icon.Sprite = loaded;
            }
        });
    }
}
