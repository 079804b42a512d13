namespace HundredDays.Game.Services;

/// <summary>A granted reward, with the SDK's record of the event.</summary>
public sealed class AdRewardEvent(IReadOnlyDictionary<string, string> callbackInfo) : EventArgs
{
    public IReadOnlyDictionary<string, string> CallbackInfo { get; } = callbackInfo;

    /// <summary>The callback record written by the SDK's JSON writer.</summary>
    public string CallbackInfoJson() => AdJson.Write(CallbackInfo);
}
