namespace Vendrix.Data.Profile;

/// <summary>
/// Player levels reached whose rewards are not all granted yet, oldest first, and how many rewards of the oldest
/// are already dealt with. Written with the level itself and with each grant, so a quit mid-way shows the rest at
/// the next start and never a reward twice.
/// </summary>
public class WaitingLevelUpData : BasePrefData<WaitingLevelUpData>
{
    public List<int> Levels = new();
    public int FirstDone;

    /// <summary>Rewards of <paramref name="lv"/> already granted or skipped; 0 unless it is the oldest level.</summary>
    public int DoneOf(int lv) => Levels.Count > 0 && Levels[0] == lv ? Math.Max(0, FirstDone) : 0;

    /// <summary>Adds a level reached, once, and saves.</summary>
    public void Add(int lv)
    {
        if (Levels.Contains(lv)) return;
        Levels.Add(lv);
        Save();
    }

    /// <summary>One more reward of the oldest level dealt with; saves.</summary>
    public void MarkDone(int lv)
    {
        if (Levels.Count == 0 || Levels[0] != lv) return;
        FirstDone = Math.Max(0, FirstDone) + 1;
        Save();
    }

    /// <summary>The level's presentation has ended: it leaves the list; saves.</summary>
    public void Finish(int lv)
    {
        var at = Levels.IndexOf(lv);
        if (at < 0) return;
        Levels.RemoveAt(at);
        if (at == 0) FirstDone = 0;
        Save();
    }
}
