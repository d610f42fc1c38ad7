namespace Vendrix.Home;

/// <summary>The order of the season's task list: claimable, then in progress, then received, each by id.</summary>
public static class SeasonTaskOrder
{
    /// <summary>Sorts the list in place (the record keeps the order).</summary>
    public static void Sort(List<SeasonPass.SeasonTask> tasks) => tasks.Sort(Compare);

    static int Group(SeasonPass.SeasonTask task) => task.Status == 1 ? 0 : task.Status < 2 ? 1 : 2;

    static int Compare(SeasonPass.SeasonTask a, SeasonPass.SeasonTask b)
    {
        var byGroup = Group(a).CompareTo(Group(b));
        return byGroup != 0 ? byGroup : a.Id.CompareTo(b.Id);
    }
}
