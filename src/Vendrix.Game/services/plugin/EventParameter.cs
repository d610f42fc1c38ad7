namespace Vendrix.Services;

/// <summary>One named value of an analytics event: a text, a whole number or a decimal number.</summary>
public readonly record struct EventParameter(string Name, object Value)
{
    public EventParameter(string name, string value) : this(name, (object)value)
    {
    }

    public EventParameter(string name, long value) : this(name, (object)value)
    {
    }

    public EventParameter(string name, double value) : this(name, (object)value)
    {
    }
}
