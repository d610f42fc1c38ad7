namespace Vendrix.Engine.Assets;

/// <summary>Marks a static, parameterless method that builds the template registered under a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute : Attribute
{
    public TemplateAttribute(string path) => Path = path;

    public string Path { get; }
}
