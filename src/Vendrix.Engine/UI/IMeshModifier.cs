namespace Vendrix.Engine.UI;

/// <summary>A component that rewrites the mesh of the graphic on its object before it is drawn.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
