/*
 * Provides a behaviour that records the order in which the engine calls its hooks, for tests to
 * compare with an expected list.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Tests.Core;

/// <summary>Writes every lifecycle hook it receives into a shared journal, tagged with its label.</summary>
public class HookRecorder : Behaviour
{
    /// <summary>
    /// Being static, it interleaves the entries of all recorders in call order and outlives each
    /// test, so tests must clear it before they rely on it.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string Label = "";

    public override void Awake() => Journal.Add(Label + ".Awake");
    public override void OnEnable() => Journal.Add(Label + ".OnEnable");
    public override void Start() => Journal.Add(Label + ".Start");
    public override void Update() => Journal.Add(Label + ".Update");
    public override void LateUpdate() => Journal.Add(Label + ".LateUpdate");
    public override void OnDisable() => Journal.Add(Label + ".OnDisable");
    public override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    public static HookRecorder On(GameObject go, string label)
    {
        var r = go.AddComponent<HookRecorder>();
        r.Label = label;
        return r;
    }
}
