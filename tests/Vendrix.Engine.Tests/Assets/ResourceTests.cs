/*
 * Checks that Resources loads text from the content folder and objects from registered templates,
 * and that it refuses paths that are rooted or step upwards. xUnit creates a new instance for each
 * test, so each gets its own engine and temporary folder. Resources.ContentRoot is static, so the
 * constructor redirects it and Dispose must put it back.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Assets;

public class ResourceTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly string _content = Path.Combine(Path.GetTempPath(), "vendrix-content-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root as it was before
    /// the redirect.
    /// </summary>
    readonly string _previousRoot = Resources.ContentRoot;

    public ResourceTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "RefData"));
        File.WriteAllText(Path.Combine(_content, "RefData", "Table.json"), "{\"array\":[]}");
        File.WriteAllText(Path.Combine(_content, "secret.txt"), "outside");
        Resources.ContentRoot = _content;
        AssetCatalog.RegisterTemplate("Prefab/Test/Marker", () =>
        {
            var go = new GameObject("Marker");
            go.AddComponent<Tests.Core.HookRecorder>().Label = "template";
            return go;
        });
    }

    public void Dispose()
    {
        // Restored first, so the static root is right again even if deleting the folder fails.
        Resources.ContentRoot = _previousRoot;
        _engine.Dispose();
        Directory.Delete(_content, true);
    }

    /// <summary>
    /// Paths such as "a/../b" are refused although they would end up inside the root: a parent step
    /// is not resolved but rejected. Backslashes and the empty path are refused too.
    /// </summary>
    public static TheoryData<string> RefusedPaths => new()
    {
        "../secret",
        "RefData/../../etc/passwd",
        "/etc/passwd",
        "C:/Windows/win.ini",
        "RefData\\Table",
        "",
        "RefData/..",
        "a/../b",
        "..",
    };

    /// <summary>
    /// Only a segment that is exactly two dots is a parent step; "..." or dots within a longer name
    /// are ordinary characters.
    /// </summary>
    [Theory]
    [InlineData("RefData/...")]
    [InlineData("..RefData/Table")]
    [InlineData("RefData/Table..")]
    [InlineData("Ref..Data/a.b")]
    public void Dots_that_are_no_parent_step_are_a_valid_path(string path) => Assert.True(ResourcePath.IsValid(path));

    [Theory, MemberData(nameof(RefusedPaths))]
    public void Rooted_and_parent_paths_are_refused_with_a_log_line(string path)
    {
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.True(Log.Contains("resource path refused"));
    }

    /// <summary>
    /// The path has no extension, and "RefData/Table" finds Table.json.
    /// </summary>
    [Fact]
    public void Text_assets_come_from_the_content_folder()
        => Assert.Equal("{\"array\":[]}", Resources.Load<TextAsset>("RefData/Table")!.text);

    [Fact]
    public void A_missing_resource_or_one_of_another_type_is_null()
    {
        Assert.Null(Resources.Load<TextAsset>("RefData/Missing"));
        Assert.True(Log.Contains("resource missing: RefData/Missing"));
        // The file exists, but asking for it as a GameObject gives null and no exception.
        Assert.Null(Resources.Load<GameObject>("RefData/Table"));
    }

    [Fact]
    public void A_template_is_built_once_never_wakes_and_its_copies_do()
    {
        // The journal is static and may hold entries from other tests.
        Tests.Core.HookRecorder.Journal.Clear();
        var template = Resources.Load<GameObject>("Prefab/Test/Marker")!;
        Assert.Same(template, Resources.Load<GameObject>("Prefab/Test/Marker"));
        Assert.False(template.activeInHierarchy);
        Assert.Empty(Tests.Core.HookRecorder.Journal);
        Assert.Null(GameObject.Find("Marker"));
        var copy = EngineObject.Instantiate(template);
        // These entries come from the copy, since the journal was still empty after the template
        // was built. They also show that Label was copied.
        Assert.Equal(new[] { "template.Awake", "template.OnEnable" }, Tests.Core.HookRecorder.Journal);
        Assert.Equal("Marker(Clone)", copy.name);
    }

    [Fact]
    public void A_background_load_completes_no_earlier_than_the_next_frame()
    {
        var request = Resources.LoadAsync<TextAsset>("RefData/Table");
        Assert.False(request.isDone);
        Assert.Null(request.asset);
        // A single frame must be enough to finish the load, and until then asset is null.
        _engine.Step();
        Assert.True(request.isDone);
        Assert.IsType<TextAsset>(request.asset);
    }
}
