using System.Reflection;

namespace Vendrix.Data.Links;

/// <summary>
/// The link slots allowed to hold their <see cref="LinkSlot"/> stand-in after boot, each with the capability that
/// will provide it. Any other slot still waiting when the boot has wired everything is a fault: it fails the boot
/// in develop mode and in tests, and says so once in play. An entry leaves this list when its provider lands; every
/// provider has landed, so the list is empty.
/// </summary>
public static class LinkWaiting
{
    public static readonly IReadOnlyDictionary<string, string> Slots = new Dictionary<string, string>(StringComparer.Ordinal);

    static readonly HashSet<string> leftOff = new(StringComparer.Ordinal);
    static readonly HashSet<string> stranded = new(StringComparer.Ordinal);

    /// <summary>Every static delegate slot of the game by "Type.Field" that still holds a stand-in, in name order.</summary>
    public static IReadOnlyList<string> StandIns() => typeof(LinkWaiting).Assembly.GetTypes()
        .Where(t => t.IsPublic && !t.IsGenericTypeDefinition)
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (Type: t, Field: f)))
        .Where(s => typeof(Delegate).IsAssignableFrom(s.Field.FieldType))
        .Where(s => s.Field.GetValue(null) is Delegate value && !LinkSlot.IsWired(value))
        .Select(s => s.Type.Name + "." + s.Field.Name)
        .Concat(stranded)
        .Distinct(StringComparer.Ordinal)
        .OrderBy(n => n, StringComparer.Ordinal)
        .ToArray();

    /// <summary>The boot's last step: every slot still waiting must be on the list.</summary>
    public static void CheckAfterBoot()
    {
        var strays = StandIns().Where(n => !Slots.ContainsKey(n) || leftOff.Contains(n)).ToArray();
        if (strays.Length == 0) return;
        var names = string.Join(", ", strays);
        LoudFaults.Raise("link-waiting:" + names, "link " + names + " still waiting after boot and not on the waiting list");
    }

    /// <summary>Takes a slot off the list as the boot's check reads it. Tests only.</summary>
    internal static void LeaveOffForTests(string slot) => leftOff.Add(slot);

    /// <summary>Reports a slot as still waiting after boot, as a provider that never landed would leave it. Tests only.</summary>
    internal static void StrandForTests(string slot) => stranded.Add(slot);

    internal static void ResetForTests()
    {
        leftOff.Clear();
        stranded.Clear();
    }
}
