using Vendrix.Engine.Platform;

namespace Vendrix.Game.Tests.Home.Chests;

/// <summary>The shared generator's draws as fractions of their range, in order; 0 once the script runs out.</summary>
public sealed class ScriptedDraws : IRandomSource
{
    readonly Queue<float> script;

    public ScriptedDraws(Queue<float> script) => this.script = script;

    public uint NextUInt() => script.Count == 0 ? 0u : (uint)Math.Min(uint.MaxValue, script.Dequeue() * 4294967296.0);
}
