using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// The triangles a graphic draws, in rect-local space. Graphics fill it in <see cref="Graphic.OnPopulateMesh"/>;
/// mesh modifiers on the same object may rewrite it before it is drawn.
/// </summary>
public sealed class UIMesh
{
    public readonly List<UIVertex> vertices = new();
    public readonly List<int> indices = new();

    public int vertexCount => vertices.Count;
    public int triangleCount => indices.Count / 3;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public int AddVert(Vector3 position, Color32 color, Vector2 uv0)
    {
        vertices.Add(new UIVertex(position, color, uv0));
        return vertices.Count - 1;
    }

    public int AddVert(UIVertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad from its lower-left and upper-right corners with the matching uv corners.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var start = vertices.Count;
        AddVert(new Vector3(min.x, min.y, 0f), color, new Vector2(uvMin.x, uvMin.y));
        AddVert(new Vector3(min.x, max.y, 0f), color, new Vector2(uvMin.x, uvMax.y));
        AddVert(new Vector3(max.x, max.y, 0f), color, new Vector2(uvMax.x, uvMax.y));
        AddVert(new Vector3(max.x, min.y, 0f), color, new Vector2(uvMax.x, uvMin.y));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Triangles as a flat list of three vertices each (the form mesh modifiers usually rewrite).</summary>
    public void GetTriangleStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (var i in indices) stream.Add(vertices[i]);
    }

    /// <summary>Replaces the mesh with a flat triangle list.</summary>
    public void SetTriangleStream(IReadOnlyList<UIVertex> stream)
    {
        Clear();
        for (var i = 0; i + 2 < stream.Count; i += 3)
        {
            var start = vertices.Count;
            vertices.Add(stream[i]);
            vertices.Add(stream[i + 1]);
            vertices.Add(stream[i + 2]);
            AddTriangle(start, start + 1, start + 2);
        }
    }
}
