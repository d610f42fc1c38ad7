namespace Vendrix.Data.Json;

/// <summary>A list kept under one JSON field, for records that store a bare list.</summary>
public class JsonTemplate<T>
{
    public List<T> values = new();
}
