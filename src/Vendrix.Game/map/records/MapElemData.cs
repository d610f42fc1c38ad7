using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>Something that stands on a map cell; the four parameters come from the generator's texts.</summary>
public class MapElemData
{
    public MapElemType Type;
    public Vector2Int Index;
    public int P1;
    public int P2;
    public int P3;
    public int P4;

    /// <summary>The model variant (ground: the tile; equipment event: the fetter id).</summary>
    public int DFlag;

    public virtual void Init(Vector2Int index) => Index = index;

    public virtual void SetParam(int p1, int p2, int p3, int p4)
    {
        SetParam1(p1);
        SetParam2(p2);
        SetParam3(p3);
        SetParam4(p4);
        UnitSetting();
    }

    public virtual void SetParam1(int p) => P1 = p;

    public virtual void SetParam2(int p) => P2 = p;

    public virtual void SetParam3(int p) => P3 = p;

    public virtual void SetParam4(int p) => P4 = p;

    public virtual void UnitSetting()
    {
    }
}
