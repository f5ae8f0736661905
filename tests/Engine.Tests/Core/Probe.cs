/*
 * Records lifecycle calls as "label.Callback" strings in one static list, in the order the engine
 * makes them, so tests can compare whole call sequences. The list outlives a test, so test classes
 * that read it clear it in their constructors.
 */
using System.Collections;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

/// <summary>A behaviour that writes every call it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public string label = "p";

    void Note(string what) => Journal.Add($"{label}.{what}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Has no end of its own, so a "Routine" entry after the object's destruction would show that
    /// the routine outlived it.
    /// </summary>
    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Note("Routine");
            yield return null;
        }
    }
}
