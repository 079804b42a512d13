namespace HundredDays.Game.Services;

/// <summary>
/// Forwards log lines to the phone platform's own log. Off the phone there is no platform object,
/// and every call reports that on the console instead; nothing here ever throws.
/// </summary>
public sealed class NativeLogBridge
{
    public const string PlatformClassName = "com.hundreddays.platform.NativeLog";
    public const string InfoMethodName = "logInfo";
    public const string AltMethodName = "logAlt";
    public const string ErrorFormat = "Native log bridge: {0}";

    private readonly INativeObject? platformObject;
    private readonly TextWriter console;

    /// <summary>On the phone platform, <paramref name="create"/> makes the object of a class name.</summary>
    public NativeLogBridge(Func<string, INativeObject>? create = null, bool? onPhone = null, TextWriter? console = null)
    {
        this.console = console ?? Console.Out;
        if (!(onPhone ?? OperatingSystem.IsAndroid()) || create is null)
        {
            return;
        }

        try
        {
            platformObject = create(PlatformClassName);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    public void printLogI(string msg) => Forward(InfoMethodName, msg);

    public void printLogAlt(string msg) => Forward(AltMethodName, msg);

    private void Forward(string method, string msg)
    {
        try
        {
            if (platformObject is null)
            {
                throw new InvalidOperationException("no platform log object on this platform");
            }

            platformObject.Call(method, msg);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private void Report(Exception e) => console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, ErrorFormat, e));
}
