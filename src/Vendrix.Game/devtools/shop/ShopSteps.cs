using Vendrix.Data.Links;

namespace Vendrix.DevTools.Shop;

/// <summary>
/// Every develop shop step by name, read once from the classes that carry <see cref="ShopStepAttribute"/>. A switch
/// entry <c>name</c> or <c>name:text</c> makes a new step of that class with the text as its argument.
/// </summary>
public static class ShopSteps
{
    static Dictionary<string, (Type Type, ShopStepAttribute How)>? scanned;

    static Dictionary<string, (Type Type, ShopStepAttribute How)> Table => scanned ??= Scan(typeof(ShopSteps).Assembly.GetTypes());

    /// <summary>The step names in order, each with what it takes after ':' ("settings-lang:LANGUAGE").</summary>
    public static IReadOnlyList<string> Names
        => Table.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => e.Value.How.Takes == null ? e.Key : e.Key + ":" + e.Value.How.Takes).ToList();

    /// <summary>A new step for the entry, or null with what is wrong (no such step, an argument it does not take).</summary>
    public static ShopStep? Make(string entry, out string? problem)
    {
        var colon = entry.IndexOf(':');
        var name = (colon < 0 ? entry : entry[..colon]).Trim();
        if (!Table.TryGetValue(name, out var found))
        {
            problem = "no step is named '" + name + "'";
            return null;
        }
        var step = (ShopStep)Activator.CreateInstance(found.Type)!;
        step.Argument = colon < 0 ? null : entry[(colon + 1)..].Trim();
        problem = step.CheckArgument();
        if (problem == null) return step;
        problem = name + " " + problem;
        return null;
    }

    /// <summary>The steps among <paramref name="types"/>; a name used twice or a named class that is no step is a fault.</summary>
    internal static Dictionary<string, (Type, ShopStepAttribute)> Scan(IEnumerable<Type> types)
    {
        var found = new Dictionary<string, (Type, ShopStepAttribute)>(StringComparer.Ordinal);
        foreach (var type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (Attribute.GetCustomAttribute(type, typeof(ShopStepAttribute), false) is not ShopStepAttribute how) continue;
            if (!typeof(ShopStep).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
                LoudFaults.Raise("shop-step:" + type.Name, type.FullName + " is named a shop step but is no concrete ShopStep with a plain constructor");
            else if (!found.TryAdd(how.Name, (type, how)))
                LoudFaults.Raise("shop-step:" + how.Name, "two shop steps are named " + how.Name);
        }
        return found;
    }
}
