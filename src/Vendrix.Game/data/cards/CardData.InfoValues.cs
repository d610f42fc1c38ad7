namespace Vendrix.Data.Cards;

public partial class CardData
{
    public partial class Info
    {
        /// <summary>A stat of the card at its collection level.</summary>
        public int GetValue(int value) => CommonFunction.GetPropertyValue(value, Lv, 1, 0.1f);

        /// <summary>The stat with its gain at the next level in green, or the stat alone at the last level.</summary>
        public string GetUpgradeValue(int value)
        {
            var now = GetValue(value);
            if (Lv >= RefUpgradeConfigList.Instance.refList.Count) return now.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var gain = (int)MathF.Floor(now * 0.1f);
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} <color=#8EDB5E>+{1}</color>", now, gain);
        }
    }
}
