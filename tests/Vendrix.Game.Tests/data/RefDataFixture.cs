using Vendrix.Data.Json;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Data;

/// <summary>Fresh, empty tables for every test, with table texts fed from a dictionary.</summary>
public abstract class RefDataFixture : GameTestBase
{
    protected readonly Dictionary<string, string> Texts = new();
    protected readonly List<string> Reads = new();

    protected RefDataFixture()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
        MgrRefData.ResetForTests();
        JsonHelper.ResetForTests();
        // Load problems print in develop mode only; tests read them whatever the mode.
        RefDataLog.Printing = () => true;
        MgrRefData.TextSource = name =>
        {
            Reads.Add(name);
            return Texts.TryGetValue(name, out var text) ? text : null;
        };
    }

    /// <summary>Puts <paramref name="json"/> behind the table's name and loads the table.</summary>
    protected static T Load<T>(T table, string json, RefDataFixture fixture) where T : RefBase
    {
        fixture.Texts[table.AssetPath] = json;
        table.Init();
        return table;
    }

    protected T Load<T>(T table, string json) where T : RefBase => Load(table, json, this);

    public override void Dispose()
    {
        MgrRefData.ResetForTests();
        JsonHelper.ResetForTests();
        base.Dispose();
    }
}
