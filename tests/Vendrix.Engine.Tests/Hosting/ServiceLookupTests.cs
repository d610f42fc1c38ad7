using System.Reflection;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Hosting;

/// <summary>A context's services: made once on first use, found again by type, never seen by another context.</summary>
public sealed class ServiceLookupTests
{
    public sealed class Probe<T> : EngineService
    {
        public int Attached;

        protected internal override void OnAttach(EngineContext context) => Attached++;
    }

    static readonly MethodInfo ServiceOf = typeof(EngineContext).GetMethod(nameof(EngineContext.Service))!;
    static readonly MethodInfo TryServiceOf = typeof(EngineContext).GetMethod(nameof(EngineContext.TryService))!;

    /// <summary>Many service types of their own (more than the context first makes room for): int, int[], int[][] ...</summary>
    static List<Type> ProbeTypes(int count)
    {
        var types = new List<Type>();
        var argument = typeof(int);
        for (var i = 0; i < count; i++, argument = argument.MakeArrayType()) types.Add(typeof(Probe<>).MakeGenericType(argument));
        return types;
    }

    static EngineService? Lookup(EngineContext context, MethodInfo method, Type type)
        => (EngineService?)method.MakeGenericMethod(type).Invoke(context, null);

    [Fact]
    public void Each_service_type_is_made_once_per_context_and_found_again_only_there()
    {
        var types = ProbeTypes(80);
        var first = new List<EngineService>();
        using (var engine = TestEngine.Start())
        {
            var context = engine.Context;
            foreach (var type in types) Assert.Null(Lookup(context, TryServiceOf, type));
            foreach (var type in types) first.Add(Lookup(context, ServiceOf, type)!);
            for (var i = 0; i < types.Count; i++)
            {
                Assert.Same(first[i], Lookup(context, ServiceOf, types[i]));
                Assert.Same(first[i], Lookup(context, TryServiceOf, types[i]));
                Assert.Equal(1, (int)first[i].GetType().GetField("Attached")!.GetValue(first[i])!);
            }
            Assert.Equal(types.Count, first.Distinct().Count());
        }
        using (var engine = TestEngine.Start())
        {
            // A new context starts without the last one's services, and makes its own.
            foreach (var type in types) Assert.Null(Lookup(engine.Context, TryServiceOf, type));
            for (var i = 0; i < types.Count; i++) Assert.NotSame(first[i], Lookup(engine.Context, ServiceOf, types[i]));
        }
    }
}
