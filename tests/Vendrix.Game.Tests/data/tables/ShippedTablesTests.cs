/*
 * Runs the real table files from the output folder through the same row classes and loader the
 * game uses. One test parses each file row by row and gathers the problems, so a single run lists
 * them together; the other loads the set through MgrRefData and looks for logged errors. The table
 * names come from MgrRefData itself, so a table added there is covered without an edit here.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Data.Tables;

/// <summary>
/// Every shipped table file parses row by row into its row class, with no key the row class lacks.
/// A table file that is absent is the content checks' concern, not this one's.
/// </summary>
public class ShippedTablesTests : RefDataFixture
{
    /// <summary>
    /// The files are looked for beside the test binaries, so they have to be copied to the build
    /// output.
    /// </summary>
    static readonly string RefDataDir = Path.Combine(AppContext.BaseDirectory, "Content", "RefData");

    public static TheoryData<string> TableNames
    {
        get
        {
            var names = new TheoryData<string>();
            // xunit reads this static member outside the body of a test, so the manager is reset
            // before the names are listed and again afterwards, leaving no state from the listing.
            MgrRefData.ResetForTests();
            foreach (var table in MgrRefData.AllTables()) names.Add(table.AssetPath);
            MgrRefData.ResetForTests();
            return names;
        }
    }

    /// <summary>
    /// Single throws when no table or more than one has the name, so asset paths must be unique.
    /// </summary>
    static RefBase TableNamed(string name) => MgrRefData.AllTables().Single(t => t.AssetPath == name);

    [Theory, MemberData(nameof(TableNames))]
    public void Every_row_of_the_shipped_table_parses_into_its_row_class(string name)
    {
        var path = Path.Combine(RefDataDir, name + ".json");
        // Returning early makes the case pass when the file is absent.
        if (!File.Exists(path)) return;
        var table = TableNamed(name);
        // Public instance fields alone count, not properties, and names are compared with case, so
        // "Id" in a file doesn't match a field "ID".
        var fields = table.RowType.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet();

        var rows = JArray.Parse(File.ReadAllText(path));
        var problems = new List<string>();
        for (int i = 0; i < rows.Count; i++)
        {
            // A row that isn't an object has no keys to check, so it is noted and skipped. Row
            // numbers here start at 0.
            if (rows[i] is not JObject row)
            {
                problems.Add($"row {i} is not an object");
                continue;
            }
            foreach (var key in row.Properties().Select(p => p.Name).Where(k => !fields.Contains(k)))
                problems.Add($"row {i}: key '{key}' is not a field of {table.RowType.Name}");
            try
            {
                Assert.NotNull(table.ParseRow(row.ToString(Newtonsoft.Json.Formatting.None)));
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // The first property, often the row's id, helps to find the row in the file. A
                // failed assertion isn't caught by the filter above and ends the test at once.
                problems.Add($"row {i} ({row.Properties().FirstOrDefault()?.ToString(Newtonsoft.Json.Formatting.None)}): {e.Message}");
            }
        }
        Assert.True(problems.Count == 0, name + ":\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_shipped_tables_load_without_an_error()
    {
        MgrRefData.TextSource = name =>
        {
            var path = Path.Combine(RefDataDir, name + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        };
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);

        // Warnings and lower levels don't count. The texts are joined so that a failure shows each
        // logged error.
        var errors = Log.Captured.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
