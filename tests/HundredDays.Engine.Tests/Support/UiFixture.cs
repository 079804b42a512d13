using HundredDays.Engine.Host;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Ui;

namespace HundredDays.Engine.Tests.Support;

/// <summary>A test host with a canvas and countable font metrics, stepped once so the canvas is live.</summary>
public sealed class UiFixture
{
    public UiFixture()
    {
        Host = new TestHost(new HostOptions { Fonts = new MonoFont() });
        Canvas = Host.Create("canvas").AddComponent<Canvas>();
        Host.Frame(0);
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }
}
