namespace Vendrix.Engine.Assets;

/// <summary>The resource registry: finds text assets, templates, settings and generated assets by resource path.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => throw new NotImplementedException();
}
