using System.Collections;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Time;
using Vendrix.Panels;

namespace Vendrix.DevTools.Template;

/// <summary>
/// The enemy army of a placement scene: a 4 x 4 block of parked enemies spawned behind its start point. The block
/// stays parked: <see cref="startEnemies"/>, the battle start's hook, does nothing.
/// </summary>
public class EnemyArmy : Behaviour
{
    public const int Rows = 4;
    public const int Columns = 4;
    public const float Spacing = 3f;
    public const float Lead = 6f;
    public const float RayHeight = 100f;
    public const float SpawnWait = 0.05f;
    public const int FrontUnit = 3;
    public const int BackUnit = 5;
    public const string ModelFolder = "Model/";

    public List<GameObject> spawnedEnemies = new();
    public FightSceneUI? fightUI;
    public Transform? startPosTrans;

    static readonly SecondsWait spawnWait = Wait.Seconds(SpawnWait);

    public override void Start()
    {
        fightUI = FightSceneUI.Ins;
        StartRoutine(spawnEnemies());
    }

    /// <summary>The unit row at a block row: the back row (3) holds unit 5, the others unit 3.</summary>
    public static int UnitAt(int row) => row == Rows - 1 ? BackUnit : FrontUnit;

    IEnumerator spawnEnemies()
    {
        var origin = startPosTrans ? startPosTrans!.position : transform.position;
        var start = new Vector3(origin.x + Lead, RayHeight, origin.z + Lead);
        for (var x = 0; x < Rows; x++)
        {
            for (var z = 0; z < Columns; z++)
            {
                var id = UnitAt(x);
                var row = RefMonsterList.Instance.Get(id);
                var template = row == null ? null : Resources.Load<GameObject>(ModelFolder + row.ResName);
                if (template == null) continue;
                // Nothing ties the template to a stage, so the army fights at the table's own strength.
                spawnNew(new Vector3(start.x - Spacing * x, RayHeight, start.z - Spacing * z), template, id, 1, 1f);
                yield return spawnWait;
            }
        }
    }

    public void spawnNew(Vector3 position, GameObject unitTemplate, int unitID, int star, float rate)
    {
        if (!Physics.Raycast(position, Vector3.down, out var hit)) return;
        var go = Instantiate(unitTemplate, hit.point, Quaternion.Euler(0f, 90f, 0f));
        var unit = go.GetComponent<Unit>();
        if (unit == null)
        {
            Log.Warning("enemy army: the model of unit " + unitID + " has no unit");
            Destroy(go);
            return;
        }
        unit.Init(new FightUnit(unitID, star, 1, CardType.Monster), UnitType.Enemy, rate, false, 0);
        spawnedEnemies.Add(go);
        CommonFunction.DisableUnit(go);
    }

    /// <summary>The battle start's hook; the block stays where it stands.</summary>
    public void startEnemies()
    {
    }
}
