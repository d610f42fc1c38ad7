/*
 * Turns an action string into parallel arrays of kinds, values and text arguments. For each entry
 * the constructor calls ParseEntry, which checks all fields through TryFields, then runs
 * ApplyValue and after it ApplyParam. That order matters, because a parameter can replace or build
 * on what the value step stored. Random draws happen during construction and their results stay in
 * the arrays. IsReadable uses the same TryFields without drawing anything, so it accepts exactly
 * the entries the constructor can parse.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.Map;

namespace Vendrix.Data.Tables;

public partial class MapEventData
{
    /// <summary>What an entry of an action string does or sells.</summary>
    public enum ActionType
    {
        /// <summary>
        /// Action strings may give these numbers instead of the names, so renumbering a member
        /// changes what existing data means.
        /// </summary>
        Null = 0,
        Weapon = 1,
        Armor = 2,
        Hp = 3,
        HpMax = 4,
        Defense = 5,
        Gold = 6,
        RandomGold = 7,
        Skill = 8,
        RemoveSkill = 9,
        Equip = 10,
        Material = 11,
        Atk = 12,
        AddBlade1 = 13,
        AddBlade2 = 14,
    }

    /// <summary>
    /// A parsed action string: entries split on ';', fields on '|' (type, value, parameter). Values scale with the
    /// hero's chapter and map row, and every draw is made here once, so label, result text and effect agree.
    /// </summary>
    public class EventAction
    {
        /// <summary>The fetters a weapon entry offers when it names none that exists.</summary>
        static readonly int[] WeaponFetters = { 2, 4, 7, 8 };

        /// <summary>
        /// The four arrays share one index, the entry's position in the string.
        /// </summary>
        public ActionType[] Action;
        /// <summary>
        /// An amount for most kinds, but a fetter id for Weapon and an equipment id for Equip and
        /// Material.
        /// </summary>
        public int[] Value;
        /// <summary>
        /// Null where the entry supplies no argument for the text.
        /// </summary>
        public object?[] DescFormat;
        public object?[] ChoiceFormat;

        readonly int chapter;
        readonly int row;

        public EventAction(string data) : this(data, MapRoleData.Instance.RoleChapter, MapRoleData.Instance.RolePos.y)
        {
        }

        public EventAction(string data, int chapter, int row)
        {
            // Set before the loop, since gold amounts are scaled by them while entries are parsed.
            this.chapter = chapter;
            this.row = row;
            // Null reads as an empty string, which still splits into one entry. That entry has no
            // type, so it is logged and becomes Null; a trailing ';' ends the same way.
            var entries = (data ?? "").Split(';');
            Action = new ActionType[entries.Length];
            Value = new int[entries.Length];
            DescFormat = new object?[entries.Length];
            ChoiceFormat = new object?[entries.Length];
            for (int i = 0; i < entries.Length; i++)
            {
                if (!ParseEntry(i, entries[i]))
                {
                    Log.Warning("action string '" + data + "' entry " + i + " ('" + entries[i] + "') cannot be read; it does nothing");
                    Action[i] = ActionType.Null;
                    Value[i] = 0;
                    DescFormat[i] = null;
                    ChoiceFormat[i] = null;
                }
            }
        }

        /// <summary>Whether every entry of <paramref name="data"/> can be read; the content check uses it.</summary>
        public static bool IsReadable(string data)
        {
            foreach (var entry in (data ?? "").Split(';'))
            {
                if (!TryFields(entry, out _, out _, out _, out _, out _)) return false;
            }
            return true;
        }

        static bool TryFields(string entry, out ActionType type, out int v, out int p, out bool hasValue, out bool hasParam)
        {
            var fields = entry.Split('|');
            v = p = 0;
            // An empty field counts as absent: "Gold||5" has a parameter but no value, so
            // ApplyValue is skipped.
            hasValue = fields.Length > 1 && fields[1].Length > 0;
            hasParam = fields.Length > 2 && fields[2].Length > 0;
            if (!TryType(fields[0], out type)) return false;
            if (hasValue && !TryInt(fields[1], out v)) return false;
            if (hasParam && !TryInt(fields[2], out p)) return false;
            // A Material parameter is a quantity that needs the unit price found by ApplyValue, so
            // "Material||30" is refused.
            return !(hasParam && !hasValue && type == ActionType.Material);
        }

        static bool TryInt(string text, out int value)
            => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

        static bool TryType(string text, out ActionType type)
        {
            type = ActionType.Null;
            if (text.Length == 0) return false;
            if (TryInt(text, out var number))
            {
                // A number is accepted even if no member has it, while a name must be a defined
                // member in the same case.
                type = (ActionType)number;
                return true;
            }
            return Enum.TryParse(text, false, out type) && Enum.IsDefined(type);
        }

        /// <summary>trunc(x / 50 × (c × 100 + y × 10)) in single precision.</summary>
        public float Scale(int x) => x / 50f * (chapter * 100 + row * 10);

        /// <summary>
        /// The cast drops the fraction that Scale keeps: 3 in chapter 1, row 2 is 0.06 × 120 = 7.2,
        /// giving 7, and -3 gives -7.
        /// </summary>
        int Scaled(int x) => (int)Scale(x);

        // Percent of a price or a stat: each product is rounded to single precision before the floor.
        static int Percent(int v, int of)
        {
            float fraction = v * 0.01f;
            float product = fraction * of;
            // Floor goes down for negatives too: 33 percent of 50 is 16.5 and gives 16, while -33
            // percent gives -17.
            return (int)MathF.Floor(product);
        }

        bool ParseEntry(int i, string entry)
        {
            if (!TryFields(entry, out var type, out var v, out var p, out var hasValue, out var hasParam)) return false;
            Action[i] = type;
            if (hasValue) ApplyValue(i, type, v);
            if (hasParam) ApplyParam(i, type, p);
            return true;
        }

        void ApplyValue(int i, ActionType type, int v)
        {
            // Kinds without a case below, such as Skill, keep v unchanged and get no text argument
            // here.
            Value[i] = v;
            switch (type)
            {
                case ActionType.Weapon:
                    // The number in v is not used; its presence alone causes the draw, which a
                    // valid parameter then overrides.
                    Value[i] = WeaponFetters[RefDataLinks.EngineRange(0, WeaponFetters.Length)];
                    DescFormat[i] = ChoiceFormat[i] = FetterName(Value[i]);
                    break;
                case ActionType.Hp:
                    DescFormat[i] = v;
                    break;
                case ActionType.HpMax:
                    // A percentage of a fixed 1000, not of the hero's own maximum: 25 gives 250
                    // and -25 gives -250. The text argument drops the sign.
                    Value[i] = Percent(v, 1000);
                    DescFormat[i] = Math.Abs(Value[i]);
                    break;
                case ActionType.Defense:
                    Value[i] = Math.Max(v, 1);
                    DescFormat[i] = Value[i];
                    break;
                case ActionType.Gold:
                    Value[i] = Scaled(v);
                    // Only an exact 0 is raised to 1; negative amounts stay negative.
                    if (Value[i] == 0) Value[i] = 1;
                    DescFormat[i] = Value[i];
                    break;
                case ActionType.RandomGold:
                    // The row term follows the sign of v and the chapter term its size. In chapter
                    // 1, row 2, the upper argument is 10 + 10 + 1 = 21 for v 10, but -10 + 10 + 1
                    // = 1 for v -10.
                    Value[i] = RefDataLinks.ToolRange(1, 5 * row * Math.Sign(v) + chapter * Math.Abs(v) + 1);
                    // With a negative v and a high row the upper argument falls below 1, so the
                    // result is held at 1 or more.
                    Value[i] = Math.Max(Value[i], 1);
                    DescFormat[i] = Value[i];
                    break;
                case ActionType.Equip:
                case ActionType.Material:
                {
                    var equip = type == ActionType.Equip
                        ? RefEquipList.Instance.RandomData("", 0, 4)
                        : RefEquipList.Instance.RandomData("Material", 0, 5);
                    int price = 0;
                    if (equip != null)
                    {
                        // From 1 up, v is a percentage of the price, so 50 on a price of 300 gives
                        // 150; 0 or less means the full price.
                        price = v >= 1 ? Percent(v, equip.Price) : equip.Price;
                        Value[i] = equip.Id;
                    }
                    else
                    {
                        // Nothing was drawn: id 0 and price 0 replace the raw v, which would
                        // otherwise pass for an equipment id.
                        Value[i] = 0;
                    }
                    if (type == ActionType.Equip)
                    {
                        ChoiceFormat[i] = price;
                        DescFormat[i] = 1;
                    }
                    else
                    {
                        // Without a parameter this price stays as the argument; with one,
                        // ApplyParam reads it as the unit price and overwrites it.
                        DescFormat[i] = price;
                    }
                    break;
                }
                case ActionType.Atk:
                case ActionType.AddBlade1:
                case ActionType.AddBlade2:
                    DescFormat[i] = Math.Abs(v);
                    break;
            }
        }

        void ApplyParam(int i, ActionType type, int p)
        {
            switch (type)
            {
                case ActionType.Weapon:
                    // An unknown fetter id changes nothing, so a fetter drawn by ApplyValue
                    // remains.
                    if (RefFettersConfigList.Instance.Get(p) == null) return;
                    Value[i] = p;
                    DescFormat[i] = ChoiceFormat[i] = FetterName(p);
                    return;
                case ActionType.Armor:
                    return;
                case ActionType.Gold:
                case ActionType.RandomGold:
                    // Scaled like the gold amount but without its minimum of 1, so it can be 0.
                    ChoiceFormat[i] = Scaled(p);
                    return;
                case ActionType.Material:
                {
                    int count = RefDataLinks.ToolRange(50, p + 50);
                    // Must be read before DescFormat is overwritten with the count below. A count
                    // of 60 at a unit price of 20 gives 1200 for the choice and 60 for the
                    // description.
                    int unit = DescFormat[i] is int u ? u : 0;
                    ChoiceFormat[i] = count * unit;
                    DescFormat[i] = count;
                    return;
                }
                default:
                    // Other kinds show the parameter as written, unscaled. For Equip this replaces
                    // the price set by ApplyValue.
                    ChoiceFormat[i] = p;
                    return;
            }
        }

        static string FetterName(int fetterId)
        {
            var fetter = RefFettersConfigList.Instance.Get(fetterId);
            if (fetter == null) return "";
            Color32 colour = CommonFunction.GetQualityColor(fetter.Quality);
            // The name is argument 0 and the colour argument 1, although the colour comes first in
            // the tag.
            return string.Format(CultureInfo.InvariantCulture, "<color=#{1}>{0}</color>",
                RefLanguageList.Instance.Get(fetter.NameKey), CommonFunction.ColorToHex(colour));
        }
    }
}
