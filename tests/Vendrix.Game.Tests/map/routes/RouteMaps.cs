using System.Text;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Map.Routes;

/// <summary>
/// Maps and route requests made from a fixed seed by a generator of their own, so neither the shipped tables nor the
/// engine's random generator can change them: ten 6 x 24 pictures in the map fixture's alphabet, thirty requests each.
/// </summary>
public static class RouteMaps
{
    public const int Maps = 10;
    public const int RoutesPerMap = 30;
    public const int Width = 6;
    public const int Height = 24;

    // Mostly open land, with every kind of cell the search must go round or skip.
    const string Cells = "....................................##~~=^^^EEEPP ";

    public static string[] Picture(int map)
    {
        var random = new Lcg(1000 + map);
        var rows = new string[Height];
        for (var y = 0; y < Height; y++)
        {
            var row = new StringBuilder(Width);
            for (var x = 0; x < Width; x++) row.Append(x == 0 && y == 0 ? '.' : Cells[random.Next(Cells.Length)]);
            rows[y] = row.ToString();
        }
        return rows;
    }

    /// <summary>Start and target among the picture's cells; every other request forces the target passable, as the hero's walk does.</summary>
    public static IEnumerable<(Vector2Int Start, Vector2Int Target, bool Force)> Requests(int map, string[] picture)
    {
        var cells = new List<Vector2Int>();
        for (var y = 0; y < picture.Length; y++)
            for (var x = 0; x < picture[y].Length; x++)
                if (picture[y][x] != ' ') cells.Add(new Vector2Int(x, y));
        var random = new Lcg(5000 + map);
        for (var i = 0; i < RoutesPerMap; i++)
            yield return (cells[random.Next(cells.Count)], cells[random.Next(cells.Count)], i % 2 == 0);
    }

    public static string Line(int map, Vector2Int start, Vector2Int target, bool force, IEnumerable<Vector2Int> route)
        => $"{map} {start.x},{start.y}>{target.x},{target.y} {(force ? "f" : "-")}: {string.Join(" ", route.Select(c => c.x + "," + c.y))}";

    /// <summary>The routes recorded when the search state still sat on the views.</summary>
    public static string[] Recorded()
    {
        using var stream = typeof(RouteMaps).Assembly.GetManifestResourceStream("recorded-routes.txt")
                           ?? throw new InvalidOperationException("recorded-routes.txt is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    struct Lcg(int seed)
    {
        ulong _state = (ulong)seed * 0x9E3779B97F4A7C15UL + 1;

        public int Next(int below)
        {
            _state = _state * 6364136223846793005UL + 1442695040888963407UL;
            return (int)((_state >> 33) % (ulong)below);
        }
    }
}
