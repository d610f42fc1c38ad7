using KQPlugin;

namespace Vendrix.Game.Tests.Services.Plugin;

/// <summary>An ad library that writes down each call and answers nothing: the test scripts every reply.</summary>
public sealed class ScriptedAdLibrary : IAdLibrary
{
    public readonly List<string> Calls = new();
    public object? Activity = new object();

    public bool IsPresent { get; set; } = true;

    public object? CurrentActivity => Activity;

    public void CallStatic(string method, params object[] args)
        => Calls.Add(method + "(" + string.Join(",", args.Select(a => a is string s ? s : a is bool b ? (b ? "true" : "false") : "activity")) + ")");

    public void Update()
    {
    }

    /// <summary>The JSON text of the last "Init" call.</summary>
    public string InitJson => Calls.Last(c => c.StartsWith("Init(", StringComparison.Ordinal))["Init(activity,".Length..^1];
}
