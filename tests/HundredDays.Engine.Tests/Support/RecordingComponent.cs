using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;

namespace HundredDays.Engine.Tests.Support;

/// <summary>Writes every callback it gets, with its object's name, into the host's recorder.</summary>
public sealed class RecordingComponent : Component
{
    // The recorder hangs on the host, so it is there before the first callback runs.
    private EventRecorder L => Host.Services.Get<EventRecorder>() ?? throw new InvalidOperationException("no recorder on the host");

    protected override void Awake() => L.Record($"{name}.created");

    protected override void OnEnable() => L.Record($"{name}.visible");

    protected override void Start() => L.Record($"{name}.first-frame");

    protected override void FixedUpdate() => L.Record($"{name}.fixed");

    protected override void Update() => L.Record($"{name}.frame");

    protected override void LateUpdate() => L.Record($"{name}.late");

    protected override void OnDisable() => L.Record($"{name}.hidden");

    protected override void OnDestroy() => L.Record($"{name}.destroyed");
}
