using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>The decoration view: its model follows the ground's variant, the event on the cell and the fog.</summary>
public class MapElemDecorateMono : MapElemMono
{
    protected readonly List<Vendrix.Engine.Core.GameObject> models = new();

    public override string GetModelPath()
    {
        var ground = Ground;
        var grid = manager ? manager!.MapGridData : null;
        return ground == null ? "" : MapUtil.DecorateModelPath(ground, grid != null && grid.HasEvent);
    }

    public override void ModelOperate()
    {
        if (model) model!.transform.localRotation = Quaternion.Euler(0f, 0f, 0f);
    }
}
