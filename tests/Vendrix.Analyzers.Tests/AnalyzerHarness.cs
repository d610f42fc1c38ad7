/*
 * Runs one analyzer over a one-line snippet and returns the ids it reports, so that a test needs
 * only a rule, a snippet and an expected count. Findings wraps the snippet in a method, compiles
 * it in memory together with StandIns, insists that the result has no errors, and only then runs
 * the rule.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Vendrix.Analyzers.Tests;

/// <summary>Compiles a snippet against small stand-ins of the game's types and runs one rule over it.</summary>
static class AnalyzerHarness
{
    /// <summary>Just enough of the engine and of the bus for the rules to find their types by name.</summary>
    const string StandIns = """
        using System;
        namespace Vendrix.Engine.Core
        {
            public class EngineObject { public static implicit operator bool(EngineObject? o) => o != null; }
            public class GameObject : EngineObject { public string name = ""; }
        }
        namespace Vendrix.Framework
        {
            public static class MessengerEvent
            {
                public const string RefreshCard = "RefreshCard";
                public static string RefreshRedDot(string type) => "RefreshRedDot_" + type;
            }
            public static class Messenger
            {
                public static void AddListener(string eventType, Action handler) { }
                public static void Broadcast(string eventType) { }
            }
            public static class Messenger<T>
            {
                public static void Broadcast(string eventType, T arg1) { }
            }
        }
        namespace Vendrix.Data.Links
        {
            public static class DataEvents
            {
                public static Action<string> Broadcast = _ => { };
                public static Action<string, string> BroadcastText = (_, _) => { };
            }
        }
        """;

    /// <summary>The ids of the rule's findings in the snippet, one per finding, in source order.</summary>
    public static string[] Findings(DiagnosticAnalyzer rule, string snippet)
    {
        // The snippet becomes the body of Run, so it can use go, a nullable engine object, and
        // runtimeName, a string with no constant value. Anything else it needs must be declared in
        // it or come from StandIns or the platform.
        var trees = new[]
        {
            CSharpSyntaxTree.ParseText(StandIns),
            CSharpSyntaxTree.ParseText("using System; using Vendrix.Engine.Core; using Vendrix.Framework; using Vendrix.Data.Links;\n"
                                       + "#nullable enable\nstatic class Snippet { static void Run(GameObject? go, string runtimeName) { " + snippet + " } }"),
        };
        // The .NET host lists the running runtime's assemblies here as one string of paths, which
        // lets snippets use Action or Console.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path));
        // A library needs no entry point, so the snippet can do without a Main.
        var compilation = CSharpCompilation.Create("Snippet", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        // A snippet that does not compile could yield no findings and pass a case that expects 0.
        // Warnings, such as one for an unused variable, are let through.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToArray();
        Assert.True(errors.Length == 0, "the snippet does not compile: " + string.Join("; ", errors.Select(e => e.ToString())));

        // Blocks until the analysis ends, so tests can stay synchronous. The compiler's own
        // warnings are not in this result.
        var found = compilation.WithAnalyzers(ImmutableArray.Create(rule)).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
        return found.OrderBy(d => d.Location.SourceSpan.Start).Select(d => d.Id).ToArray();
    }
}
