using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>General helpers: texts, quality looks, colours, stat scaling, list items, hierarchy and geometry.</summary>
public static partial class CommonFunction
{
    /// <summary>Gold per diamond when missing gold is priced in diamonds.</summary>
    public static readonly int Diamond2Gold = 24;

    public static readonly Color colorRed = new(1f, 1f / 3f, 1f / 3f, 1f);

    /// <summary>The tint the grey-capable UI material reads as "draw this image grey".</summary>
    public static readonly Color GraySpriteColor = new(0f, 0f, 1f / 255f, 1f);

    public static readonly string no_breaking_space = "\u00A0";

    static readonly Vector3 UnvalidVector3 = new(-999f, -999f, -999f);

    // This class's own rolling counter for Range, apart from RandomTool's.
    static int _seed = EngineRandom.Range(1000, 2000);

    /// <summary>Spaces become no-break spaces, so labels do not wrap inside the text.</summary>
    public static string ClearSpace(string text) => text.Replace(" ", no_breaking_space);

    public static string GetQualityStr(int quality)
        => RefLanguageList.Instance.Get(quality is >= 2 and <= 5 ? 2049 + quality : 2050);

    public static string GetQualityImgName(int quality) => quality switch
    {
        2 => "Quality_Green",
        3 => "Quality_Blue",
        4 => "Quality_Purple",
        5 => "Quality_Orange",
        _ => "Quality_Gray",
    };

    public static Color GetQualityColor(int quality) => quality switch
    {
        2 => new Color32(80, 237, 124, 255),
        3 => new Color32(98, 169, 255, 255),
        4 => new Color32(237, 120, 255, 255),
        5 => new Color32(255, 192, 71, 255),
        _ => new Color32(182, 196, 224, 255),
    };

    public static Color GetQualityColorByAlpha(int quality) => quality switch
    {
        2 or 3 => new Color32(0, 0, 0, 163),
        4 => new Color32(237, 120, 255, 205),
        5 => new Color32(255, 192, 71, 205),
        _ => new Color32(182, 196, 224, 163),
    };

    /// <summary>"Type_" and the type's name; items and materials have no type icon.</summary>
    public static string GetEquipTypeIcon(EquipType type)
        => type is EquipType.Item or EquipType.Material ? "" : "Type_" + type;

    /// <summary>
    /// A colour from the first 8 hex digits (RRGGBBAA). A text that cannot make one gives white, the neutral
    /// tint, and says so once.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        if (!TryHexBytes(hex, 8, out var bytes))
        {
            Log.Once(LogLevel.Warning, "hexcolor:" + hex, $"not a colour: '{hex}'");
            return Color.white;
        }
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    public static string ColorToHex(Color32 color) => $"{color.r:X2}{color.g:X2}{color.b:X2}{color.a:X2}";

    /// <summary>Reads <paramref name="digits"/> hex digits in pairs; false when the text is short or not hex.</summary>
    internal static bool TryHexBytes(string? text, int digits, out byte[] bytes)
    {
        bytes = new byte[digits / 2];
        if (text is null || text.Length < digits) return false;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (!byte.TryParse(text.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bytes[i]))
                return false;
        }
        return true;
    }

    /// <summary>A stat at a level and star: ×(1 + rate) per level above 1, ×3 per star above 1, in single precision.</summary>
    public static int GetPropertyValue(int value, int lv, int star, float rate) => HitFormula.Scaled(value, lv, star, rate);

    public static float GetPropertyValue(float value, int lv, int star, float rate) => HitFormula.Scaled(value, lv, star, rate);

    /// <summary>
    /// The list item at <paramref name="index"/>: an empty list is first filled from the items under the parent;
    /// past its end item 0 is cloned under the parent. Items are not activated.
    /// </summary>
    public static T GetNewItem<T>(ref List<T> list, int index, Transform parent) where T : Component
        => GetNewItem(ref list, index, parent, null);

    public static T GetNewItem<T>(ref List<T> list, int index, Transform parent, T? template) where T : Component
    {
        list ??= new List<T>();
        if (list.Count == 0) list.AddRange(parent.GetComponentsInChildren<T>(true));
        while (index >= list.Count)
        {
            var source = template != null ? template! : list[0];
            var clone = EngineObject.Instantiate(source);
            var t = clone.transform;
            t.SetParent(parent, false);
            t.localScale = Vector3.one;
            t.localPosition = Vector3.zero;
            list.Add(clone);
        }
        return list[index];
    }

    /// <summary>The nearest ancestor, starting at the parent, that carries a T.</summary>
    public static T? FindComponentParent<T>(Transform obj) where T : class
    {
        for (var t = obj.parent; t != null; t = t.parent)
        {
            var found = t.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A descendant of that name: a direct child first, then each child's subtree in order.</summary>
    public static Transform? FindTransformInAllChild(Transform parent, string name)
    {
        // Index loops: the searches run on every shot and must not copy the child lists.
        var count = parent.childCount;
        for (var i = 0; i < count; i++)
        {
            var child = parent.GetChild(i);
            if (child.name == name) return child;
        }
        for (var i = 0; i < count; i++)
        {
            var found = FindTransformInAllChild(parent.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first descendant with the tag, depth first in pre-order.</summary>
    public static Transform? FindTransformInAllChildWithTag(Transform parent, string tag)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.CompareTag(tag)) return child;
            var found = FindTransformInAllChildWithTag(child, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The marker for "no position": the reward fly-in then keeps its own.</summary>
    public static Vector3 GetUnvalidVector3() => UnvalidVector3;

    public static bool IsUnvalidVector3(Vector3 v) => v.x == UnvalidVector3.x && v.y == UnvalidVector3.y && v.z == UnvalidVector3.z;

    /// <summary>The angle between the vectors, negative when turning from one to the other goes clockwise about z.</summary>
    public static float VectorAngle(Vector3 from, Vector3 to)
    {
        var angle = Vector3.Angle(from, to);
        return Vector3.Cross(from, to).z < 0f ? -angle : angle;
    }

    public static Vector2 positionXZ(Transform obj)
    {
        var p = obj.position;
        return new Vector2(p.x, p.z);
    }

    /// <summary>The angle of (from - to) against the x axis, in degrees, negative below it.</summary>
    public static float GetAngle_360(Vector2 from, Vector2 to)
    {
        var d = from - to;
        var angle = MathF.Acos(d.x / d.magnitude) * Mathf.Rad2Deg;
        if (d.y < 0f) angle = -angle;
        else if (d.y == 0f && d.x < 0f) angle = 180f;
        return angle;
    }

    /// <summary>The heading from a to b on the ground, in degrees from -180 (exclusive) to 180; 0 along +z.</summary>
    public static float GetAngle_360(Vector3 a, Vector3 b)
    {
        var angle = MathF.Atan2(b.x - a.x, b.z - a.z) * 57.29578f;
        return angle <= -180f ? angle + 360f : angle;
    }

    /// <summary>A point around the centre on the ground plane, at a random distance up to the radius.</summary>
    public static Vector3 AreaRandomVec(Vector3 centre, float radius)
    {
        var distance = EngineRandom.Range(0f, radius);
        var angle = EngineRandom.Range(0, 360) * Mathf.Deg2Rad;
        return new Vector3(centre.x + MathF.Cos(angle) * distance, centre.y, centre.z + MathF.Sin(angle) * distance);
    }

    /// <summary>The same draw and re-seeding as <see cref="RandomTool.Range(int, int)"/>, on this class's counter.</summary>
    public static int Range(int min, int max)
    {
        var value = EngineRandom.Range(min, max);
        _seed = RandomTool.NextSeed(_seed);
        EngineRandom.InitState(_seed);
        return value;
    }

    internal static int RangeSeed
    {
        get => _seed;
        set => _seed = value;
    }

    /// <summary>
    /// A fresh counter, as at the first use in a process (tests). Resetting here also runs this class's first use
    /// before a test seeds the shared generator, so no boot in a test process draws from it after the seed and the
    /// next boot does not.
    /// </summary>
    internal static void ResetForTests() => _seed = EngineRandom.Range(1000, 2000);

    /// <summary>"Chinese", "Chinese2" (traditional script) or "English" for any other system language.</summary>
    public static string GetDeviceLanguage() => DeviceInfo.systemLanguage switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "Chinese",
        SystemLanguage.ChineseTraditional => "Chinese2",
        _ => "English",
    };

    /// <summary>The install id: random, made once per data folder, never empty, never the hardware's.</summary>
    public static string GetDeviceUniqueId() => DeviceInfo.installId;

    /// <summary>The MD5 digest (RFC 1321) of the text's UTF-8 bytes, as 32 upper-case hex digits.</summary>
    public static string UserMd5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static long getWebTime() => 0;

    public static string[] ParseString(string text) => text.Split('|');
}
