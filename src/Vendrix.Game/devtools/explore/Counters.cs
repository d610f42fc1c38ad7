using System.Reflection;
using Vendrix.Data.Profile;

namespace Vendrix.DevTools.Explore;

/// <summary>
/// The profile's counters (currencies, level, experience, energy, purchase and chest counts, keys, dates): none is
/// ever negative, which is also how a counter that wrapped past its type's top shows.
/// </summary>
public static class Counters
{
    static readonly FieldInfo[] Fields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(int) || f.FieldType == typeof(long)).ToArray();

    public static void Check(PlayerData profile, List<string> problems)
    {
        foreach (var field in Fields)
        {
            var value = Convert.ToInt64(field.GetValue(profile), System.Globalization.CultureInfo.InvariantCulture);
            if (value < 0) problems.Add(Name(field) + " is negative: " + value);
        }
    }

    static string Name(FieldInfo field) => field.Name switch
    {
        nameof(PlayerData.Gold) => "gold",
        nameof(PlayerData.Diamond) => "diamonds",
        nameof(PlayerData.Energy) => "energy",
        _ => field.Name,
    };
}
