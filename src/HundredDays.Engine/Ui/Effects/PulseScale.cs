using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;

namespace HundredDays.Engine.Ui;

/// <summary>Makes its object breathe: 1 to 1.1 and back, every half second, for as long as it exists.</summary>
public sealed class PulseScale : Component
{
    protected override void Awake() => transform.DOScale(Vector3.One * 1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
}
