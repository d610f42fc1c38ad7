/*
 * Checks JsonHelper through its round trips and its exact output text. The array tests compare
 * both the rows read and the text left in the static jsonBuilder, which shows whether a head was
 * put around the input. The others cover the two serializers, chosen by a bool argument, and the
 * deep copy made by Clone.
 */
using Vendrix.Data.Json;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Json;

public class JsonHelperTests : RefDataFixture
{
    public class Sample
    {
        public int Id;
        public string? Name;
        public List<int> Ids = new();
    }

    [Fact]
    public void getJsonArray_with_the_head_wraps_a_bare_array()
    {
        var rows = JsonHelper.getJsonArray<LevelUpData>("[{\"Id\": 1}, {\"Id\": 2}]", true)!;
        Assert.Equal(new[] { 1, 2 }, rows.Select(r => r.Id));
        // jsonBuilder is static and holds the text of the latest call, so it is read straight
        // after it. With the head on, the bare array becomes the value of "array"; with it off,
        // the text stays as given.
        Assert.Equal("{ \"array\": [{\"Id\": 1}, {\"Id\": 2}]}", JsonHelper.jsonBuilder);
    }

    [Fact]
    public void getJsonArray_without_the_head_reads_an_object_holding_the_array()
    {
        var rows = JsonHelper.getJsonArray<LevelUpData>("{\"array\": [{\"Id\": 4}]}", false)!;
        Assert.Equal(4, Assert.Single(rows).Id);
        Assert.Equal("{\"array\": [{\"Id\": 4}]}", JsonHelper.jsonBuilder);
    }

    /// <summary>
    /// Both null and an empty result pass here, because the test turns null into an empty array
    /// first.
    /// </summary>
    [Fact]
    public void getJsonArray_gives_no_rows_when_there_is_no_array_under_the_key()
        => Assert.Empty(JsonHelper.getJsonArray<LevelUpData>("{\"rows\": [{\"Id\": 4}]}", false) ?? Array.Empty<LevelUpData>());

    [Fact]
    public void ToJson_with_the_general_library_indents_and_leaves_out_nulls()
    {
        var text = JsonHelper.ToJson(new Sample { Id = 3 }, true);
        Assert.DoesNotContain("Name", text);
        Assert.Contains("\n", text);
        Assert.Equal(3, JsonHelper.FromJson<Sample>(text, true)!.Id);
    }

    [Fact]
    public void Clone_is_a_deep_copy_of_the_public_fields()
    {
        var original = new Sample { Id = 2, Name = "a", Ids = { 1, 2 } };
        var copy = JsonHelper.Clone<Sample>(original)!;
        // The change comes after the copy on purpose: a shared list would now read 1, 2, 3 in the
        // copy as well.
        original.Ids.Add(3);
        Assert.Equal(2, copy.Id);
        Assert.Equal("a", copy.Name);
        Assert.Equal(new[] { 1, 2 }, copy.Ids);
    }

    [Fact]
    public void JsonTemplate_stores_its_list_under_values()
    {
        var text = JsonHelper.ToJson(new JsonTemplate<int> { values = { 4, 5 } }, false);
        Assert.Equal("{\"values\":[4,5]}", text);
        Assert.Equal(new[] { 4, 5 }, JsonHelper.FromJson<JsonTemplate<int>>(text, false)!.values);
    }
}
