using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Core.Support;

/// <summary>
/// Hears every change event of the game state and writes its name (and argument) into a log,
/// together with whatever else the test writes there, such as sounds. Removes itself on dispose.
/// </summary>
internal sealed class GameEventRecorder : IDisposable
{
    private readonly List<(GameEvent Event, Action Handler)> plain = [];
    private readonly List<(GameEvent<BuyType> Event, Action<BuyType> Handler)> typed = [];

    public GameEventRecorder(List<string>? log = null)
    {
        Log = log ?? [];
        Listen(GameData.MoneyChanged, nameof(GameData.MoneyChanged));
        Listen(GameData.WorkLevelChanged, nameof(GameData.WorkLevelChanged));
        Listen(GameData.LiveLevelChanged, nameof(GameData.LiveLevelChanged));
        Listen(GameData.AutoClickLevelChanged, nameof(GameData.AutoClickLevelChanged));
        Listen(GameData.AutoLiveLevelChanged, nameof(GameData.AutoLiveLevelChanged));
        Listen(GameData.MainTapPowerChanged, nameof(GameData.MainTapPowerChanged));
        Listen(GameData.LiveTapPowerChanged, nameof(GameData.LiveTapPowerChanged));
        Listen(GameData.SettingsChanged, nameof(GameData.SettingsChanged));
        Listen(GameData.TripleTick, nameof(GameData.TripleTick));
        Listen(GameData.AutoPrintTick, nameof(GameData.AutoPrintTick));
        Listen(GameData.PrinterChanged, nameof(GameData.PrinterChanged));
        Listen(GameData.PrinterOwnedChanged, nameof(GameData.PrinterOwnedChanged));
        Listen(GameData.PiggyBankChanged, nameof(GameData.PiggyBankChanged));
        Listen(GameData.PlayerLevelChanged, nameof(GameData.PlayerLevelChanged));
        Listen(GameData.ItemBought, nameof(GameData.ItemBought));
        Listen(GameData.AppearanceChanged, nameof(GameData.AppearanceChanged));
    }

    public List<string> Log { get; }

    /// <summary>Runs at every event, before the name is logged; lets a test look at the state a listener finds.</summary>
    public Action<string>? OnEvent { get; set; }

    public void Dispose()
    {
        foreach (var (e, h) in plain)
        {
            e.Remove(h);
        }

        foreach (var (e, h) in typed)
        {
            e.Remove(h);
        }
    }

    private void Listen(GameEvent e, string name)
    {
        void Handler()
        {
            OnEvent?.Invoke(name);
            Log.Add(name);
        }

        e.Add(Handler);
        plain.Add((e, Handler));
    }

    private void Listen(GameEvent<BuyType> e, string name)
    {
        void Handler(BuyType type)
        {
            OnEvent?.Invoke(name);
            Log.Add($"{name}({type})");
        }

        e.Add(Handler);
        typed.Add((e, Handler));
    }
}
