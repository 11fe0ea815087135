/*
 * Appends one line per hook, tag first, to Journal. Until a test sets Journal and Tag, lines go to
 * the instance's own list with an empty tag, so set both before the hooks under test.
 */
using EpochLanes.Engine.Core;

namespace EpochLanes.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal class Recorder : Component
{
    public List<string> Journal = [];

    public string Tag = "";

    protected override void Awake() => Journal.Add($"{Tag}:Awake");

    protected override void OnEnable() => Journal.Add($"{Tag}:OnEnable");

    protected override void Start() => Journal.Add($"{Tag}:Start");

    protected override void Update() => Journal.Add($"{Tag}:Update");

    protected override void OnDisable() => Journal.Add($"{Tag}:OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Tag}:OnDestroy");
}
