/*
 * Feeds snippets through AnalyzerHarness to check that EngineNullCheckAnalyzer reports ?., ??, ??=
 * and "is null" on engine objects, but accepts the bool conversion and ==.
 */
namespace Vendrix.Analyzers.Tests;

public class EngineNullCheckAnalyzerTests
{
    public static TheoryData<string, int> Checks => new()
    {
        { "if (go) { }", 0 },
        { "if (go == null) { }", 0 },
        { "var n = go?.name;", 1 },
        { "var g = go ?? new GameObject();", 1 },
        { "go ??= new GameObject();", 1 },
        { "if (go is null) { }", 1 },
        { "if (go is not null) { }", 1 },
        // Plain objects may test their reference.
        { "string? s = runtimeName; var n = s?.Length; var t = s ?? \"\"; if (s is null) { }", 0 },
    };

    [Theory, MemberData(nameof(Checks))]
    public void Flags_reference_tests_on_engine_objects(string snippet, int expected)
    {
        var found = AnalyzerHarness.Findings(new EngineNullCheckAnalyzer(), snippet);
        Assert.Equal(expected, found.Length);
        // The count alone would accept a foreign id, such as the AD0001 that Roslyn reports when
        // an analyzer throws.
        Assert.All(found, id => Assert.Equal(EngineNullCheckAnalyzer.Id, id));
    }
}
