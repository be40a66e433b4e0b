/*
 * Drives a card for one treasure-map item of the bag. SetData looks the item up by entity id,
 * copies its map, position and interaction index into fields, fills the labels, starts the sprite
 * loads and then shows or hides the card. The button handler works from those fields later, so a
 * press before the first SetData does nothing. It branches on the stored type: either it
 * path-finds to the spot and queries the entity there, or it asks the treasure module to open the
 * map. Closing stops the walk and asks that module to break off the dig.
 */
using System.Globalization;
using Frame;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// The treasure-map card: the map's name and the dig spot's coordinates, the item's icon on its quality frame, and
/// one button that either walks the player to the dig spot and digs there, or uses the item.
/// </summary>
[TemplateComponent]
public sealed class NormalTreasure : Component
{
    public const int GoAndDig = 1;
    public const int UseItem = 2;
    public const string FrameAtlas = "ui/common/atlas/commonitem";
    public const string FallbackFrame = "Bag_Grid_sq3";

    private const float ArrivalRange = 1f;
    private const int SystemMessage = 2;

    public Label? mMapName;
    public Label? mPosition;
    public Label? mBtnTex;
    public Image? mIcon;
    public Image? mDiIcon;
    public JButton? mGoto;
    public JButton? mClose;

    /// <summary>
    /// Keeps the last type given to SetData even when the card ended up hidden, and closing does
    /// not reset it, so a non-zero value alone does not mean the card is visible.
    /// </summary>
    private int _mType;
    private int _mapID;
    private Vector3 _position;
    private int _index;
    private ulong _entityID;
    private int _requests;

    /// <summary>The item is an advanced map.</summary>
    public bool IsAdvance { get; private set; } = true;

    /// <summary>0 hidden, 1 go and dig, 2 use the item.</summary>
    public int Type => _mType;

    /// <summary>The card is showing the use button.</summary>
    public bool IsUsing => SceneObject.ActiveInHierarchy && _mType == UseItem;

    protected override void OnCreate()
    {
        if (mGoto is not null)
        {
            mGoto.OnClick += _ => OnGotoHandler();
        }
        if (mClose is not null)
        {
            mClose.OnClick += _ => OnCloseHandler();
        }
    }

    /// <summary>Fills the card for a treasure-map item of the bag; without the item the card hides.</summary>
    public void SetData(int type, ulong entityId, bool advanced)
    {
        _mType = type;
        _entityID = entityId;
        IsAdvance = advanced;
        string frame = FallbackFrame;
        string icon = string.Empty;
        bool shown = false;
        if (BusinessManager.Instance.GetItemByItemEntityId(entityId) is { } item)
        {
            if (item.TData is { } treasure)
            {
                _mapID = treasure.TreasureMapID;
                // An item without a position falls back to the origin, which a card that is not
                // advanced prints as X:0 and Y:0.
                _position = treasure.TreasurePos is { } at ? new Vector3(at.X, at.Y, at.Z) : Vector3.Zero;
                _index = treasure.TreasureInterID;
            }
            if (LocalDataManager.Instance.GetItemDataCell(item.BaseID) is { } row)
            {
                icon = row.Icon ?? string.Empty;
                // The frame name is built from the quality number, so quality 4 asks for
                // "Bag_Grid_sq4". Without a config row the fallback frame stays.
                frame = "Bag_Grid_sq" + row.Quality.ToString(CultureInfo.InvariantCulture);
            }
            // With any other type the name and position are still filled, but the button text is
            // left alone and the card stays hidden.
            shown = type is GoAndDig or UseItem;
            if (shown && mBtnTex is not null)
            {
                mBtnTex.Value = LanguageManager.Instance.GetLanguageByKey(type == UseItem ? "User" : "Goto");
            }
            if (mMapName is not null && LocalDataManager.Instance.GetMapCfgData(_mapID) is { } map)
            {
                mMapName.Value = map.MapName;
            }
            if (mPosition is not null)
            {
                // The label's Y is the world's Z, since the world's Y is the height. The casts cut
                // toward zero: X 12.9 and Z -3.7 read as 12 and -3.
                mPosition.Value = advanced
                    ? string.Empty
                    : string.Format(CultureInfo.InvariantCulture, "X:{0}   Y:{1}", (int)_position.X, (int)_position.Z);
            }
        }
        // Runs for a missing item too: the request number goes up, which drops loads still on
        // their way for the previous item.
        LoadSprites(icon, frame);
        SceneObject.SetActive(shown);
    }

    public void OnGotoHandler()
    {
        if (_mType == GoAndDig)
        {
            // Another map is reached by a map change first.
            BusinessManager.Neighbours?.FindPosition(_mapID, _position, ArrivalRange, arrived =>
            {
                // Zero stands for no target here: a walk that did not arrive and an index without
                // an entity both end without a query.
                ulong target = arrived ? GameManager.Instance.GetInterEntityID(_index) : 0;
                if (target != 0)
                {
                    ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [target]);
                }
            }, false, true);
        }
        else if (_mType == UseItem)
        {
            ModuleManager.Instance.SendMessage(TreasureModuleScript.Id, TreasureModuleScript.OnOpenTreasureMapReq, [_entityID]);
            Util.ShowMessage(LanguageManager.Instance.GetLanguageByKey(IsAdvance ? "UserCrystalBall" : "UserCrystalBall2"), SystemMessage);
            // An advanced map hides the card once the request is sent; any other map leaves it up,
            // so the button can be pressed again.
            if (IsAdvance)
            {
                SceneObject.SetActive(false);
            }
        }
    }

    public void OnCloseHandler()
    {
        // A walk started by the go button may still be running, so path and follow are stopped
        // before the dig is broken off. The break request goes out for both card types, whether or
        // not there is a player to stop.
        if (GameManager.Instance.M_MainPlayerCtrlBase is PlayerCtrlGroup player)
        {
            player.BreakFindPath();
            player.BreakFollowDynamicEnity();
        }
        ModuleManager.Instance.SendMessage(TreasureModuleScript.Id, TreasureModuleScript.OnBreakDigTreasureReq, []);
        SceneObject.SetActive(false);
    }

    // A card refilled before its sprites arrive keeps only the newest ones.
    private void LoadSprites(string icon, string frame)
    {
        // Both loads of one fill share this number. If item A is request 1 and item B request 2, a
        // sprite of A that arrives late compares 1 with 2 and is ignored.
        int request = ++_requests;
        if (mIcon is not null)
        {
            ResourceFormalManager.Instance.LoadSpriteAsync(icon, sprite =>
            {
                if (sprite is not null && request == _requests && !mIcon.IsDestroyed)
                {
                    mIcon.Sprite = sprite;
                }
            });
        }
        if (frame.Length > 0 && mDiIcon is not null)
        {
            AtlasManager.Instance.GetSpriteAsync(FrameAtlas, frame, sprite =>
            {
                if (sprite is not null && request == _requests && !mDiIcon.IsDestroyed)
                {
                    mDiIcon.Sprite = sprite;
                }
            });
        }
    }
}
