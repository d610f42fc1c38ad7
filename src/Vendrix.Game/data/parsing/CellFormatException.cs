namespace Vendrix.Data.Parsing;

/// <summary>
/// A table cell that cannot be read: the cell's text, what it lacks, and, once the row that holds it has said so,
/// the table, row and field. A <see cref="FormatException"/>, so every caller that treats unreadable text as "grant
/// nothing, log it" treats this the same way.
/// </summary>
public sealed class CellFormatException : FormatException
{
    public CellFormatException(string cell, string problem, Exception? inner = null)
        : this(null, null, null, cell, problem, inner)
    {
    }

    CellFormatException(string? table, string? row, string? field, string cell, string problem, Exception? inner)
        : base(Describe(table, row, field, cell, problem), inner)
    {
        Table = table;
        Row = row;
        Field = field;
        Cell = cell;
        Problem = problem;
    }

    public string? Table { get; }
    public string? Row { get; }
    public string? Field { get; }
    public string Cell { get; }
    public string Problem { get; }

    /// <summary>The same failure, placed in its table, row and field.</summary>
    public CellFormatException At(string table, object row, string field)
        => new(table, Convert.ToString(row, System.Globalization.CultureInfo.InvariantCulture), field, Cell, Problem, InnerException);

    static string Describe(string? table, string? row, string? field, string cell, string problem)
        => (table == null ? "" : $"table {table}, row {row}, field {field}: ") + $"'{cell}' {problem}";
}
