/*
 * Checks where NativeLogBridge sends its lines, using a fake platform factory, a phone flag and a
 * StringWriter as the console. On the phone each print method becomes a call on the platform
 * object; off the phone, or when creation or a call throws, a report goes to the console and the
 * caller sees no exception.
 */
using HundredDays.Game.Services;

namespace HundredDays.Game.Tests.Services;

public class NativeLogBridgeTests
{
    /// <summary>
    /// Records a call as "method(arg,arg)". With fail set it throws before recording, so Calls
    /// stays empty.
    /// </summary>
    private sealed class PlatformLog(bool fail = false) : INativeObject
    {
        public List<string> Calls { get; } = [];

        public void Call(string method, params object[] args)
        {
            if (fail)
            {
                throw new InvalidOperationException("platform refused");
            }

            Calls.Add($"{method}({string.Join(",", args)})");
        }
    }

    [Fact]
    public void On_the_phone_lines_go_to_the_platform_object_by_method()
    {
        var platform = new PlatformLog();
        var made = new List<string>();
        var console = new StringWriter();
        var bridge = new NativeLogBridge(name => { made.Add(name); return platform; }, onPhone: true, console);

        bridge.printLogI("hello");
        bridge.printLogAlt("again");

        // Two lines were printed but the factory ran once, so the platform object is kept and
        // reused.
        Assert.Equal([NativeLogBridge.PlatformClassName], made);
        Assert.Equal([$"{NativeLogBridge.InfoMethodName}(hello)", $"{NativeLogBridge.AltMethodName}(again)"], platform.Calls);
        Assert.Equal(string.Empty, console.ToString());
    }

    public static TheoryData<string, Func<string, INativeObject>?, bool, int> Failures() => new()
    {
        // case, platform object factory, on the phone, console reports
        { "off the phone", _ => new PlatformLog(), false, 2 },
        { "creation throws", _ => throw new InvalidOperationException("no class"), true, 3 },
        { "the call throws", _ => new PlatformLog(fail: true), true, 2 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_is_written_to_the_console_and_never_thrown(string _, Func<string, INativeObject>? create, bool onPhone, int reports)
    {
        var console = new StringWriter();
        var bridge = new NativeLogBridge(create, onPhone, console);

        bridge.printLogI("a");
        bridge.printLogAlt("b");

        // Dropping "{0}" leaves the fixed text of the report, which works as a prefix only while
        // the placeholder stands at the end. Other console lines are not counted.
        var prefix = NativeLogBridge.ErrorFormat.Replace("{0}", string.Empty, StringComparison.Ordinal);
        var lines = console.ToString().Split(Environment.NewLine).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        Assert.Equal(reports, lines.Count);
    }
}
