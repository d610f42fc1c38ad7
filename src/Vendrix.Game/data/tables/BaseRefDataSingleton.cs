using Vendrix.Data.Json;
using Vendrix.Engine.Storage;

namespace Vendrix.Data.Tables;

/// <summary>
/// One configuration table: a shared instance holding its rows in file order.
/// T1 is the table class itself, T2 its row class.
/// </summary>
public abstract class BaseRefDataSingleton<T1, T2> : RefBase
    where T1 : BaseRefDataSingleton<T1, T2>, new()
    where T2 : class
{
    static T1? instance;

    protected bool isLoaded;

    /// <summary>The rows in file order; every change to them moves their version, so key indexes never answer stale.</summary>
    public readonly RowList<T2> refList = new();

    public static T1 Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new T1();
                RegisterReset(() => instance = null);
            }
            return instance;
        }
    }

    public override bool IsLoaded => isLoaded;

    internal override Type RowType => typeof(T2);

    internal override int RowCount => refList.Count;

    /// <summary>Reads the table's text and loads it. A missing or broken text leaves the table as it was; either way it counts as loaded.</summary>
    public override void Init()
    {
        string? text = null;
        try
        {
            text = MgrRefData.TextSource(AssetPath);
            if (string.IsNullOrEmpty(text))
                RefDataLog.Log("this json data is null!file :" + AssetPath);
            else
                Load(text);
        }
        catch (Exception e)
        {
            RefDataLog.LogError("加载" + AssetPath + "异常：" + e.Message);
            if (text != null) RefDataLog.LogError("_jsonData=" + RefDataLog.Shorten(text));
            RefDataLog.TableFailed(AssetPath, e.Message);
        }
        isLoaded = true;
    }

    public virtual void Load(string text)
    {
        T2[]? rows;
        try
        {
            rows = JsonHelper.getJsonArray<T2>(text, true);
        }
        catch (JsonParseException e)
        {
            // Say which row and field: a position in the wrapped text means little to whoever edits the table.
            var place = Locate(text);
            if (place == null) throw;
            throw new JsonParseException(place + ": " + e.Message, e);
        }
        // No array means nothing to load: keep the rows we had.
        refList.ReplaceWith(rows ?? throw new ArgumentNullException(nameof(text), "no array in " + AssetPath));
        OnLoaded();
    }

    /// <summary>The table's hook, run once its rows are in.</summary>
    public virtual void OnLoaded()
    {
    }

    public virtual void LoadByArray(object array)
    {
        if (array is not object[] items) return;
        refList.ReplaceWith(items.Cast<T2>());
    }

    public override void InitLogout() => refList.Clear();

    /// <summary>"table T, row N (first member), field F" for the first row that cannot be read on its own; else null.</summary>
    string? Locate(string text)
    {
        try
        {
            var rows = RecordJson.ArrayItems(text);
            for (var i = 0; i < rows.Count; i++)
            {
                if (Reads(rows[i])) continue;
                var members = RecordJson.ObjectMembers(rows[i]);
                var key = members.Count > 0 ? " (" + members[0].Name + " " + members[0].Value + ")" : "";
                var field = "?";
                foreach (var (name, value) in members)
                    if (!Reads("{\"" + name.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\":" + value + "}"))
                    {
                        field = name;
                        break;
                    }
                return "table " + AssetPath + ", row " + (i + 1) + key + ", field " + field;
            }
        }
        catch (JsonParseException)
        {
            // The text is not an array of objects at all; the reader's own message says where.
        }
        return null;
    }

    bool Reads(string rowJson)
    {
        try
        {
            ParseRow(rowJson);
            return true;
        }
        catch (JsonParseException)
        {
            return false;
        }
    }

    internal override object? ParseRow(string rowJson) => JsonHelper.FromJson<T2>(rowJson, false);

    /// <summary>
    /// The first row, in file order, that matches. A scan: key lookups (and any lookup that runs every frame) go
    /// through a <see cref="RowIndex{TRow}"/> instead.
    /// </summary>
    protected T2? Find(Predicate<T2> match)
    {
        foreach (var row in refList)
            if (match(row)) return row;
        return null;
    }
}
