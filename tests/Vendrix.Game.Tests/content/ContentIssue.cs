namespace Vendrix.Game.Tests.Content;

/// <summary>One broken content rule: which rule, and where (table, row key, field).</summary>
public sealed record ContentIssue(string Rule, string Table, string Row, string Field, string Message)
{
    public override string ToString() => $"[{Rule}] {Table} row {Row}, field {Field}: {Message}";
}
