using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>A cell of the enemy side: a plain record of its axes, centrality, centre and the group on it.</summary>
public class EnemyPlace
{
    public int groupID;
    public int Axis_X;
    public int Axis_Y;
    public int Priority;
    public Vector3 Pos;
    public StarShowMono2? starMono;

    public void Init(int x, int y)
    {
        Axis_X = x;
        Axis_Y = y;
        Priority = SinglePlace.GetPriority(x, y);
    }

    public void Clear() => groupID = 0;

    public void DestoryStarMono()
    {
        if (starMono) starMono!.Destory();
        starMono = null;
    }
}
