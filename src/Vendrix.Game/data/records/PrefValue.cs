/*
 * Each access goes straight to Prefs and this class holds only the key. The getter picks the Prefs
 * call by T, the setter by the value's runtime type.
 */
using Vendrix.Engine.Storage;

namespace Vendrix.Data.Records;

/// <summary>A typed view of one preferences key: strings, ints, floats and bools (stored as ints).</summary>
public class PrefValue<T>
{
    protected string Key;

    public PrefValue(string key)
    {
        Key = key;
    }

    public T? Value
    {
        get
        {
            // Each branch boxes its exact type, which the cast to T below needs; other types give
            // default.
            object? value = typeof(T) == typeof(string) ? Prefs.GetString(Key, "")
                : typeof(T) == typeof(int) ? Prefs.GetInt(Key, 0)
                : typeof(T) == typeof(float) ? Prefs.GetFloat(Key, 0f)
                : typeof(T) == typeof(bool) ? Prefs.GetInt(Key, 0) != 0
                : null;
            return value == null ? default : (T)value;
        }
        set
        {
            // A null string matches no case, so the stored text stays.
            switch (value)
            {
                case int i: Prefs.SetInt(Key, i); break;
                case bool b: Prefs.SetInt(Key, b ? 1 : 0); break;
                case float f: Prefs.SetFloat(Key, f); break;
                case string s: Prefs.SetString(Key, s); break;
            }
        }
    }
}
