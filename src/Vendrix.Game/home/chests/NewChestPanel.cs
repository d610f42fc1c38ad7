/*
 * Fills and places a popup that lists the gold and cards a chest reward can give. The static Show
 * finds the panel on the live menu and hands over to Open, which positions it, parses the reward's
 * parameter text into datas and then draws the gold line and the card blocks from that list. Each
 * Open replaces datas, so both draw steps must run after the parse. Update then waits for a mouse
 * press and deactivates the object.
 */
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Home;

/// <summary>
/// The preview of what a chest reward holds, over the point it was opened from: its gold (an amount, or a range),
/// its fixed low-quality cards, its cards of quality 3 or more and the "at least" cards of a quality. The next
/// press anywhere hides it.
/// </summary>
[WndPanel(MgrMainUI.NewChestTemplate)]
public class NewChestPanel : Behaviour
{
    public const float RaiseY = 166f;
    public const string Equal = "EQUAL";
    public const string Least = "LEAST";
    public const string Most = "MOST";

    public GameObject? CoinRoot;
    public Text? TextCoin;
    public GameObject? CardAllRoot;
    public Text? TextCardAll;
    public GameObject? CardLeastRoot;
    public Text? TextCardLeast;
    public Text? TextCardLeast2;
    public GameObject? CardEqualRoot;
    public Text? TextCardEqual;
    public Text? TextCardEqual2;
    public List<NewChestData> datas = new();
    public readonly List<string> cardInfoParams = new();
    /// <summary>
    /// Frame of the latest Open; Update ignores presses during it, so the click that opened the
    /// panel cannot also close it.
    /// </summary>
    int openedFrame = -1;

    /// <summary>Shows the preview of a chest reward on the live menu's panel; outside the menu nothing shows.</summary>
    public static void Show(RewardData data, Vector3 worldPos)
    {
        var root = MgrMainUI.Ins;
        var panel = root ? root!.NewChestPanel : null;
        if (panel) panel!.Open(data, worldPos);
    }

    public void Open(RewardData data, Vector3 worldPos)
    {
        var t = transform;
        // The world position must be set first, because it overwrites the local one; the raise is
        // then added in the parent's units and z is flattened to 0.
        t.position = worldPos;
        var local = t.localPosition;
        t.localPosition = new Vector3(local.x, local.y + RaiseY, 0f);
        gameObject.SetActive(true);
        openedFrame = EngineTime.frameCount;
        cardInfoParams.Clear();
        try
        {
            datas = NewChestData.ParseSome(data.RewardParam);
        }
        catch (FormatException e)
        {
            Log.Warning("chest reward " + data.ID + " lists '" + data.RewardParam + "', which does not read (" + e.Message + "); the preview shows nothing");
            // An empty list keeps the previous reward's entries from being drawn under this one.
            datas = new List<NewChestData>();
        }
        DrawGold();
        DrawCards();
    }

    /// <summary>The gold line's text: the first EQUAL amount, else LEAST~MOST; null when the chest holds no gold.</summary>
    public static string? GoldLine(List<NewChestData> entries)
    {
        // Only the first entry of each relation counts, and an EQUAL beats a range wherever it
        // stands. LEAST 50 with MOST 80 gives "50~80"; a missing bound prints as 0.
        NewChestData? equal = null, least = null, most = null;
        var any = false;
        foreach (var entry in entries)
        {
            if (entry.RewardType == RewardType.Card) continue;
            any = true;
            if (entry.Relation == Equal) equal ??= entry;
            else if (entry.Relation == Least) least ??= entry;
            else if (entry.Relation == Most) most ??= entry;
        }
        if (!any) return null;
        if (equal != null) return Number(equal.Num);
        return Number(least?.Num ?? 0) + "~" + Number(most?.Num ?? 0);
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    void DrawGold()
    {
        var line = GoldLine(datas);
        if (CoinRoot) CoinRoot!.SetActive(line != null);
        if (line != null) CommonFunction.SetTxt(TextCoin, line);
    }

    /// <summary>
    /// Blocks start hidden because the panel is reused between rewards. Entries are drawn in list
    /// order into shared labels, so a later entry overwrites an earlier one of its kind; a MOST
    /// card entry draws nothing.
    /// </summary>
    void DrawCards()
    {
        Show(CardAllRoot, false);
        Show(CardLeastRoot, false);
        Show(CardEqualRoot, false);
        foreach (var entry in datas)
        {
            if (entry.RewardType != RewardType.Card) continue;
            var colour = CommonFunction.GetQualityColor(entry.Quality);
            // The two EQUAL blocks exclude each other, so the last EQUAL card entry decides which
            // stays: quality 2 followed by quality 3 with Num 1 leaves only CardEqualRoot, reading
            // "X1". The LEAST block is independent and can show beside either.
            if (entry.Relation == Equal && entry.Quality < 3)
            {
                Show(CardAllRoot, true);
                Show(CardEqualRoot, false);
                Coloured(TextCardAll, "X" + Number(entry.Num), colour);
            }
            else if (entry.Relation == Equal)
            {
                Show(CardAllRoot, false);
                Show(CardEqualRoot, true);
                Coloured(TextCardEqual, "X" + Number(entry.Num), colour);
                CommonFunction.SetTxt(TextCardEqual2, ChestPopPanel.QualityCardText, CommonFunction.GetQualityStr(entry.Quality));
            }
            else if (entry.Relation == Least)
            {
                Show(CardLeastRoot, true);
                if (TextCardLeast) TextCardLeast!.color = colour;
                CommonFunction.SetTxt(TextCardLeast2, ChestPopPanel.QualityCardText, CommonFunction.GetQualityStr(entry.Quality));
            }
        }
    }

    static void Coloured(Text? label, string text, Color colour)
    {
        if (!label) return;
        label!.text = text;
        label.color = colour;
    }

    static void Show(GameObject? go, bool on)
    {
        if (go) go!.SetActive(on);
    }

    public override void Update()
    {
        if (EngineTime.frameCount == openedFrame) return;
        if (Input.GetMouseButtonDown(0)) gameObject.SetActive(false);
    }
}
