using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Rendering;

namespace Vendrix.Map;

/// <summary>
/// The chapter map in the menu scene: makes sure the hero's chapter has a map, builds one cell object per stored
/// cell, places the hero, finishes the walk of a won map battle and keeps the camera on the strip being looked at.
/// </summary>
public partial class MapManager : Behaviour
{
    public MapAnimControl MapAnimCtrl = new();
    public LevelConfigData? LevelConfigData;
    public Transform? MapRoot;
    public Camera? Camera;
    public RoleWalkLineMono? RoleWalkLineMono;
    public bool InitGoGo;

    public static MapManager? Instance;

    MapRouteControl mapRouteCtrl = new();
    GameObject? mapItemPrefab;
    public readonly List<MapItem> Items = new();
    public MapRoleControl MapRoleCtrl = new();
    public float SliderSpeed = 0.08f;
    public int TestCreateChapterId = 1;
    int curShowMapChapter = 1;
    bool inited;

    public MapRouteControl MapRouteCtrl => mapRouteCtrl;
    public int CurShowMapChapter => curShowMapChapter;
    public bool Inited => inited;

    public override void Awake()
    {
        if (Instance && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        MapAnimCtrl = new MapAnimControl();
        MapAnimCtrl.Init(this);
        mapRouteCtrl = new MapRouteControl();
        if (!Camera) Camera = Camera.main;
        mapItemPrefab = Resources.Load<GameObject>("MapElem/MapItem");
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void Update()
    {
        if (!inited)
        {
            if (InitGoGo) RefreshMap();
            inited = true;
        }
        MapAnimCtrl.PlayLogic();
    }

    public override void LateUpdate()
    {
        CameraLogic();
        ClampCamera();
    }

    /// <summary>Shows the hero's chapter, generating and saving its map first when it has none.</summary>
    public void RefreshMap()
    {
        ChaptersMapData.Instance.None();
        var role = MapRoleData.Instance;
        if (role.RoleChapter == 0)
        {
            role.RoleChapter = 1;
            role.RoleMaxChapter = 1;
        }
        MendDamagedMap(role);
        TestCreateChapterId = role.RoleChapter;
        Log.Info("当前章节 : " + TestCreateChapterId);
        var map = ChaptersMapData.Instance.GetMapData(TestCreateChapterId);
        if (map == null || map.Grids.Count == 0)
        {
            map = RefMapConfigList.Instance.CreateMapData(TestCreateChapterId);
            role.RolePos = map.InitPos;
            // The new map and the hero's start cell on it are written together.
            var made = map;
            Prefs.Batch(() =>
            {
                ChaptersMapData.Instance.AddMapDataAndSave(made);
                MapMonsterRollData.Instance.Forget();
                Log.Warning("重置地图完成");
                role.Save();
            });
        }
        CreateMap(TestCreateChapterId);
        if (!role.HasPopGoToWarPanel)
        {
            var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
            if (deck) deck!.OnOpen();
        }
    }

    /// <summary>
    /// A saved chapter the level table lacks, or a hero or a cell off the map, would leave a map that answers no tap.
    /// The damaged record is kept aside and the chapter's map dropped, so it is made anew with the hero on its start
    /// cell.
    /// </summary>
    static void MendDamagedMap(MapRoleData role)
    {
        var levels = RefLevelConfigList.Instance;
        string? damage = null;
        var aside = "";
        Prefs.Batch(() =>
        {
            if (levels.refList.Count > 0 && levels.Get(role.RoleChapter) == null)
            {
                damage = "the saved chapter " + role.RoleChapter + " is not in the level table";
                aside = MapRoleData.KeepStoredAside();
                role.RoleChapter = levels.Get(role.RoleMaxChapter) != null ? role.RoleMaxChapter : 1;
                if (levels.Get(role.RoleMaxChapter) == null) role.RoleMaxChapter = role.RoleChapter;
            }
            var map = ChaptersMapData.Instance.GetMapData(role.RoleChapter);
            if (damage == null && map != null && map.Grids.Count > 0)
            {
                var off = map.Grids.Find(g => !OnMap(g.Index));
                if (off != null)
                {
                    damage = "its cell " + off.Index + " is off the map";
                    aside = ChaptersMapData.KeepStoredAside();
                }
                else if (map.GetGridData(role.RolePos) == null)
                {
                    damage = "the hero's cell " + role.RolePos + " is not on it";
                    aside = MapRoleData.KeepStoredAside();
                }
            }
            if (damage == null) return;
            Log.Error("map: the saved map of chapter " + role.RoleChapter + " is damaged (" + damage + "); kept aside under "
                + aside + ", the chapter's map is made anew");
            ChaptersMapData.Instance.ClearMapDataAndSave(role.RoleChapter);
            role.Save();
        });
    }

    static bool OnMap(Vector2Int cell) => cell.x >= 0 && cell.x < MapUtil.MapScale.x && cell.y >= 0 && cell.y < MapUtil.MapScale.y;

    /// <summary>Rebuilds the scene for a chapter: cells, hero, routes, the won-battle walk, then the camera.</summary>
    public void CreateMap(int chapter)
    {
        LevelConfigData = RefLevelConfigList.Instance.Get(chapter);
        if (MapRoot)
        {
            for (var i = MapRoot!.childCount - 1; i >= 0; i--) DestroyImmediate(MapRoot.GetChild(i).gameObject);
        }
        Items.Clear();
        curShowMapChapter = chapter;
        MapRoleCtrl.Init(this);
        InitModel();
        InitMapRouteCtrl();
        var hero = MapRoleCtrl.Role;
        if (hero) hero!.Refresh();
        var hub = GameControl.Instance;
        // The saved record of a paid victory leads, so a process that ended before the cell was cleared clears it
        // at its next start; the hub's result alone serves a victory that saved none.
        var beaten = MapBeatenCellData.Instance;
        if (beaten.Waits(chapter)) ReturnFromWonBattle(beaten.Cell, beaten.Boss);
        else if (hub.BattleResultType == BattleResultType.VictoryStage) ReturnFromWonBattle(hub.ToBattleNextStep, IsBossCell(hub.ToBattleNextStep));
        else if (beaten.Chapter != 0 && chapter == MapRoleData.Instance.RoleChapter) ForgetBeaten();
        hub.BattleResultType = BattleResultType.None;
        SetCamera();
    }

    bool IsBossCell(Vector2Int cell)
    {
        var item = GetItem(cell);
        var grid = item ? item!.MapGridData : null;
        return grid != null && grid.Event != null && grid.Event.EType == MapElemEventType.MapElemEventBoss;
    }

    /// <summary>
    /// The hero steps onto the fight cell it won. The event, its team and the reveal go whether or not the step can
    /// be paid: with no energy left the hero stays before the cell, but the beaten monster does not stay to be
    /// fought again for free. The cleared cell and the end of the beaten record are saved together.
    /// </summary>
    void ReturnFromWonBattle(Vector2Int fightCell, bool boss)
    {
        var item = GetItem(fightCell);
        if (!item)
        {
            ForgetBeaten();
            return;
        }
        var cleared = false;
        void Clear()
        {
            if (cleared) return;
            cleared = true;
            Prefs.Batch(() =>
            {
                UnlockMapElm(fightCell);
                if (boss) RevealBeyondRow(fightCell.y);
                item!.RemoveData(MapElemType.MapElemEventData);
                var hub = GameControl.Instance;
                hub.SaveChaptersMapData();
                hub.FlushChaptersMapData();
                MapBeatenCellData.Instance.Forget();
                MapBeatenCellData.Instance.Save();
                MapMonsterRollData.Instance.Forget();
            });
        }
        var walking = MapRoleCtrl.GoTo(fightCell, Clear, false, true);
        if (!walking) Clear();
    }

    /// <summary>A beaten record of another chapter, or of a cell this map lacks, has nothing left to clear.</summary>
    static void ForgetBeaten()
    {
        var beaten = MapBeatenCellData.Instance;
        if (beaten.Chapter == 0) return;
        Log.Warning("map: the beaten cell " + beaten.Cell + " of chapter " + beaten.Chapter + " is not on this map; forgotten");
        beaten.Forget();
        beaten.Save();
    }

    void RevealBeyondRow(int row)
    {
        foreach (var cell in Items)
        {
            var ground = cell.MapGridData != null ? cell.MapGridData.Base : null;
            if (ground == null || cell.GetIndex().y <= row || ground.Active) continue;
            ground.Active = true;
            cell.Refresh();
        }
    }

    public void InitModel()
    {
        var map = ChaptersMapData.Instance.GetMapData(curShowMapChapter);
        if (map == null) return;
        foreach (var grid in map.Grids) CreateMapItem(grid);
    }

    public void CreateMapItem(MapGridData cell)
    {
        GameObject go;
        if (mapItemPrefab) go = Instantiate(mapItemPrefab!, MapRoot);
        else
        {
            go = new GameObject("MapItem");
            go.transform.SetParent(MapRoot, false);
        }
        var item = go.GetComponent<MapItem>();
        if (!item) item = go.AddComponent<MapItem>();
        item!.SetData(this, cell, false);
        Items.Add(item);
    }

    readonly List<MapElemBaseMono> routeNodes = new();

    public void InitMapRouteCtrl()
    {
        var nodes = new List<MapElemBaseMono>(Items.Count);
        foreach (var item in Items)
        {
            var ground = item ? item.Ground : null;
            if (ground) nodes.Add(ground!);
        }
        mapRouteCtrl.Init(this, nodes);
    }

    public MapItem? GetItem(Vector2Int index)
    {
        foreach (var item in Items)
        {
            if (item && item.GetIndex() == index) return item;
        }
        return null;
    }

    /// <summary>
    /// Reveals a cell and its neighbours in the shared records and refreshes their views. A change asks for the
    /// deferred save of the maps (the frame step writes it, an arrival's save flushes it), so the explored map
    /// outlives a quit.
    /// </summary>
    public void UnlockMapElm(Vector2Int index)
    {
        var item = GetItem(index);
        if (!item) return;
        Reveal(item!);
        var ground = item!.Ground;
        if (!ground) return;
        foreach (var n in mapRouteCtrl.GetNeighborList(ground!))
        {
            if (n.Manager) Reveal(n.Manager!);
        }
    }

    static void Reveal(MapItem item)
    {
        var ground = item.MapGridData != null ? item.MapGridData.Base : null;
        if (ground == null || ground.Active) return;
        ground.Active = true;
        item.Refresh();
        GameControl.Instance.SaveChaptersMapData();
    }

    public void HandlesFogDisplay()
    {
        foreach (var item in Items)
        {
            if (item) item.HandleFogDisplay();
        }
    }

    internal static void ResetForTests() => Instance = null;
}
