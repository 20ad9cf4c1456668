/*
 * Appends its label and the method name to a list from each overridden life-cycle method, so a
 * test can read back the order of calls.
 */
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Scene;

/// <summary>A component that writes every life-cycle call into a shared journal.</summary>
internal class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; assign one list to several probes to interleave their
    /// entries.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "probe";
    public Action<Probe>? OnUpdateAction;

    protected override void Awake() => Journal.Add(Label + ".Awake");

    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected override void Start() => Journal.Add(Label + ".Start");

    protected override void Update()
    {
        // Written before the hook runs, so whatever the hook triggers is journaled after this
        // entry.
        Journal.Add(Label + ".Update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
