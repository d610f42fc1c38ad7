using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.UI.Guide;

namespace Vendrix.Map;

/// <summary>One day's floor of the stage map: the buttons of that day's nodes, placed by column with a little jitter.</summary>
public class StageFloor : Behaviour
{
    public const float ColumnSpacing = 190f;
    public const int Columns = 5;
    public const int Jitter = 15;
    public const float RowJitter = 100f;
    public const int DayOneGuide = 102;

    public List<StageConfigData> datas = new();
    public WndStage? manager;
    public GameobjectPool? poolClass;
    public List<StageBtn> items = new();
    public int Day;

    public List<StageConfigData> Datas => datas;
    public WndStage? Manager => manager;
    public List<StageBtn> Items => items;

    public void SetData(List<StageConfigData> datas, WndStage manager)
    {
        this.datas = datas;
        if (datas.Count > 0) Day = datas[0].Day;
        this.manager = manager;
        if (poolClass == null && manager.StageBtnPref) poolClass = new GameobjectPool(manager.StageBtnPref!.gameObject);
        InitStageBtns();
    }

    public void InitStageBtns()
    {
        if (poolClass == null) return;
        foreach (var old in items) poolClass.AddPool(old.gameObject);
        items.Clear();
        for (var i = 0; i < datas.Count; i++)
        {
            var node = datas[i];
            var btn = poolClass.GetObject().GetComponent<StageBtn>();
            if (!btn) continue;
            btn!.SetData(node, this);
            var t = btn.transform;
            t.SetParent(transform, false);
            t.localPosition = new Vector3(GetPosXByIndex(node.IndexX), EngineRandom.Range(-RowJitter, RowJitter), 0f);
            t.localScale = Vector3.one;
            if (node.ChapterId == 1 && node.Day == 1)
            {
                var target = btn.GetBtnObj();
                if (target) GuideFlag.AddGuideFlag(target!, DayOneGuide, i);
            }
            items.Add(btn);
        }
    }

    public void UpdateUI()
    {
        foreach (var btn in items) btn.UpdateUI();
    }

    /// <summary>The x of a column, from a fresh jittered row of five (each button's draw stands alone).</summary>
    public float GetPosXByIndex(int index)
    {
        var row = GetPosX(Columns);
        return row[Math.Clamp(index, 0, row.Count - 1)];
    }

    public StageBtn? FindItemById(int id) => items.Find(b => b.StageConfigData != null && b.StageConfigData.Id == id);

    /// <summary>
    /// <paramref name="count"/> columns 190 apart around the middle; each after the first is the one before plus 190
    /// and a draw of -15..14, so the jitter adds up along the row.
    /// </summary>
    public static List<float> GetPosX(int count)
    {
        var positions = new List<float>(count);
        for (var i = 0; i < count; i++)
        {
            var basePosition = count % 2 == 1
                ? ColumnSpacing * i - ColumnSpacing * (count / 2)
                : ColumnSpacing * i - (ColumnSpacing * (count / 3) + ColumnSpacing / 2f);
            positions.Add(i == 0
                ? basePosition + EngineRandom.Range(-Jitter, Jitter)
                : positions[i - 1] + ColumnSpacing + EngineRandom.Range(-Jitter, Jitter));
        }
        return positions;
    }
}
