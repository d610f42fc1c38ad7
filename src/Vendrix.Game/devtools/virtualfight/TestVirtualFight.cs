using System.Collections;
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Time;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.DevTools.VirtualFight;

/// <summary>
/// The virtual fight's driver: squads of the player's unit cards against random enemies, fighting by themselves
/// with no battle mode and no fight scene UI. Whenever a side has fewer than three living units after a death, it
/// is topped up a moment later (summons are not counted). <see cref="Trigger"/> spawns the first waves.
/// </summary>
public class TestVirtualFight : Behaviour
{
    public const int SquadsPerWave = 3;
    public const float PlayerYaw = -90f;
    public const float EnemyYaw = 90f;
    public const string CaptureFileName = "VirtualFight.png";

    public static readonly Vector3 FirstRoleRoot = new(-4f, 0f, 10f);
    public static readonly Vector3 RoleRoot = new(-9f, 0f, 0f);
    public static readonly Vector3 FirstEnemyRoot = new(-23f, 0f, -11f);
    public const float EnemyRootX = -22f;
    public const int EnemyRootSpread = 10;

    public const float PlayerRefillMin = 0.3f;
    public const float PlayerRefillMax = 1.0f;
    public const float EnemyRefillMin = 0.4f;
    public const float EnemyRefillMax = 0.8f;

    /// <summary>True until the first <see cref="Trigger"/>.</summary>
    public static bool VirtualFightFirst = true;

    public GameObject? UnitRoot;
    public bool flag;
    public float timing;
    public int spawnRoleCount;
    public int spawnEnemyCount;
    public MeshRenderer? MapSprite;
    public GameObject? mapObj;
    public bool criteMapSprite;
    public const float SCREEN_SHOT_WIDTH = 400f;

    public override void Awake()
    {
        Messenger.AddListener(MessengerEvent.ON_UNIT_PLAYER_DIE, OnPlayerDie);
        Messenger.AddListener(MessengerEvent.ON_UNIT_ENEMY_DIE, OnEnemyDie);
    }

    public override void OnDestroy()
    {
        var pool = GamePool.Ins;
        if (pool) pool!.DestroyAll();
        Messenger.RemoveListener(MessengerEvent.ON_UNIT_PLAYER_DIE, OnPlayerDie);
        Messenger.RemoveListener(MessengerEvent.ON_UNIT_ENEMY_DIE, OnEnemyDie);
    }

    public void Trigger()
    {
        SpawnRole(SquadsPerWave);
        SpawnEnemy(SquadsPerWave);
        VirtualFightFirst = false;
        flag = true;
    }

    public void SpawnRole(int count)
    {
        spawnRole(count, spawnRoleCount == 0 ? FirstRoleRoot : RoleRoot);
        spawnRoleCount++;
        if (Application.isDevelop) Log.Info("virtual fight: own wave " + spawnRoleCount);
    }

    /// <summary>A wave of own squads about <paramref name="rootPos"/>: one squad of the test unit when it is set.</summary>
    public void spawnRole(int ranCount, Vector3 rootPos)
    {
        var testId = GameConfig.Instance.我方虚拟战斗测试英雄;
        var squads = testId > 0 ? 1 : ranCount;
        var offsets = CommonFunction.GetUnitGroupPos(squads, 1f);
        var entries = new List<CardData.Info>();
        foreach (var info in CardData.Instance.Data)
            if (CardData.IsUnitCard(info.Id)) entries.Add(info);
        if (entries.Count == 0)
        {
            Log.Error("virtual fight: the card collection has no unit card to draw");
            return;
        }
        var made = new List<Unit>();
        for (var i = 0; i < squads; i++)
        {
            var entry = entries[RandomTool.Range(0, entries.Count)];
            var card = new FightUnit(testId > 0 ? testId : entry.Id, 1, entry.Lv, CardType.Monster);
            made.AddRange(CreateSomeUnit(card, UnitType.Player, rootPos + offsets[i]));
        }
        foreach (var unit in made) CommonFunction.EnableUnit(unit);
    }

    public void SpawnEnemy(int count)
    {
        var testId = GameConfig.Instance.敌方虚拟战斗测试英雄;
        var cards = GameControl.Instance.RandomEnemyFightUnits(1, 1, 1, testId > 0 ? 1 : count, 0);
        var made = new List<Unit>();
        foreach (var card in cards)
        {
            if (testId > 0) card.Id = testId;
            var root = spawnEnemyCount == 0 ? FirstEnemyRoot : new Vector3(EnemyRootX + RandomTool.Range(0, EnemyRootSpread), 0f, 0f);
            made.AddRange(CreateSomeUnit(card, UnitType.Enemy, root));
        }
        foreach (var unit in made) EnemyMoveToBattle(unit);
        spawnEnemyCount++;
        if (Application.isDevelop) Log.Info("virtual fight: enemy wave " + spawnEnemyCount);
    }

    /// <summary>The card's squad in its formation about <paramref name="rootPos"/>, parked; none for a card without a row.</summary>
    public List<Unit> CreateSomeUnit(FightUnit card, UnitType side, Vector3 rootPos)
    {
        var units = new List<Unit>();
        var row = RefMonsterList.Instance.Get(card.Id);
        if (row == null)
        {
            CommonFunction.LogNoMonsterRow(card);
            return units;
        }
        var offsets = CommonFunction.GetUnitGroupPos(row.GroupNum, row.NavRadius);
        for (var i = 0; i < row.GroupNum && i < offsets.Length; i++)
        {
            var unit = CreateUnit(card, side, rootPos + offsets[i], i);
            if (unit != null) units.Add(unit);
        }
        return units;
    }

    public Unit? CreateUnit(FightUnit card, UnitType side, Vector3 position, int index)
    {
        var row = RefMonsterList.Instance.Get(card.Id);
        var pool = GamePool.Ins;
        if (row == null || !pool) return null;
        var go = pool!.GetGO(row.ResName, true, GamePool.PoolType.Model);
        if (go == null) return null;
        var unit = go.GetComponent<Unit>();
        if (unit == null)
        {
            pool.RecycleGO(go.name, go.transform, false);
            return null;
        }
        go.transform.SetParent(UnitRoot ? UnitRoot!.transform : transform, false);
        go.transform.localScale = Vector3.one;
        go.transform.position = position;
        go.transform.rotation = Quaternion.Euler(0f, side == UnitType.Enemy ? EnemyYaw : PlayerYaw, 0f);
        unit.Init(card, side, 1f, false, index);
        CommonFunction.DisableUnit(unit);
        return unit;
    }

    public void EnemyMoveToBattle(Unit unit) => CommonFunction.EnableUnit(unit);

    /// <summary>A copy of the enabling step that nothing calls: <see cref="CommonFunction.EnableUnit"/> is used.</summary>
    public void EnableUnit(Unit unit)
    {
        unit.enabled = true;
        if (unit.agent) unit.agent!.enabled = true;
        if (unit.baseCollider) unit.baseCollider!.enabled = true;
        if (unit.source) unit.source!.Play();
        if (unit.animator) unit.animator!.Play("idle");
    }

    void OnPlayerDie() => StartRoutine(Refill(UnitType.Player, RandomTool.Range(PlayerRefillMin, PlayerRefillMax)));

    void OnEnemyDie() => StartRoutine(Refill(UnitType.Enemy, RandomTool.Range(EnemyRefillMin, EnemyRefillMax)));

    IEnumerator Refill(UnitType side, float delay)
    {
        yield return Wait.Seconds(delay);
        if (side == UnitType.Player) onPlayerDie();
        else onEnemyDie();
    }

    public void onPlayerDie()
    {
        var live = Living(UnitType.Player);
        if (live < SquadsPerWave) SpawnRole(SquadsPerWave - live);
    }

    public void onEnemyDie()
    {
        var live = Living(UnitType.Enemy);
        if (live < SquadsPerWave) SpawnEnemy(SquadsPerWave - live);
    }

    /// <summary>
    /// The side's living units, summons left out: a summon's death says nothing on the bus, so were they counted, a
    /// side whose last squads died while their summons lived would never be topped up again.
    /// </summary>
    public static int Living(UnitType side)
    {
        var registry = RoomDataManager.Ins;
        if (!registry) return 0;
        var count = 0;
        foreach (var unit in registry!.unitDic[side])
            if (!unit.isSummoner) count++;
        return count;
    }

    /// <summary>The level model of the player's chapter, once.</summary>
    public void InitMap()
    {
        if (mapObj) return;
        var row = RefLevelConfigList.Instance.Get(PlayerData.Instance.CurrentLevel);
        var template = row == null ? null : Resources.Load<GameObject>("Scene/" + row.Model);
        if (template == null) return;
        mapObj = Instantiate(template);
        mapObj.SetActive(true);
    }

    /// <summary>
    /// After the frame, renders the camera once into a picture of the rectangle's size and writes it as PNG to
    /// <see cref="CaptureFileName"/> in the data folder (a fixed name: no caller chooses where files go).
    /// </summary>
    public IEnumerator CaptureCamera(Camera camera, Rect rect)
    {
        yield return Wait.EndOfFrame;
        int w = (int)rect.width, h = (int)rect.height;
        var target = new RenderTexture(w, h, 24);
        camera.targetTexture = target;
        camera.Render();
        var picture = new Texture2D(w, h, TextureFormat.RGB24);
        var read = target.ReadPixels(picture);
        camera.targetTexture = null;
        target.Release();
        Destroy(target);
        if (read) CommonFunction.WriteDataPng(picture, CaptureFileName);
    }

    public void SpawnRoleLogic()
    {
    }

    public void SpawnEnemyLogic()
    {
    }

    public void CreateMapSprite()
    {
    }

    public void TackCapture()
    {
    }

    internal static void ResetForTests() => VirtualFightFirst = true;
}
