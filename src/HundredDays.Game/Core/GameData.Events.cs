using System.Reflection;

namespace HundredDays.Game.Core;

// Listeners add themselves when created and remove themselves when destroyed.
public static partial class GameData
{
    public static GameEvent MoneyChanged = new();
    public static GameEvent WorkLevelChanged = new();
    public static GameEvent LiveLevelChanged = new();
    public static GameEvent AutoClickLevelChanged = new();
    public static GameEvent AutoLiveLevelChanged = new();
    public static GameEvent MainTapPowerChanged = new();
    public static GameEvent LiveTapPowerChanged = new();
    public static GameEvent SettingsChanged = new();
    public static GameEvent TripleTick = new();
    public static GameEvent AutoPrintTick = new();

    /// <summary>Fired by every <c>Buy</c>, also of an item owned before.</summary>
    public static GameEvent<BuyType> ItemBought = new();
    public static GameEvent PrinterChanged = new();
    public static GameEvent PrinterOwnedChanged = new();
    public static GameEvent<BuyType> AppearanceChanged = new();
    public static GameEvent PiggyBankChanged = new();
    public static GameEvent PlayerLevelChanged = new();

    /// <summary>Drops every listener of every event.</summary>
    public static void ClearListeners()
    {
        foreach (var e in AllEvents())
        {
            e.Clear();
        }
    }

    /// <summary>Every change event of the record, found by type, so an event added later is never left out.</summary>
    internal static IEnumerable<IGameEvent> AllEvents() =>
        typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => typeof(IGameEvent).IsAssignableFrom(f.FieldType))
            .Select(f => (IGameEvent)f.GetValue(null)!);
}
