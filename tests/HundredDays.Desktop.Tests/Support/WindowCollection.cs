namespace HundredDays.Desktop.Tests.Support;

/// <summary>Window runs go one at a time: they share the X display and the screenshot folder.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
