using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Bonus;

/// <summary>The bonus screens' ways into the string table.</summary>
internal static class BonusTexts
{
    /// <summary>A price in the shared amount format.</summary>
    public static string Amount(int money) => string.Format(GameData.culture, StringTable.Shared["formats.amount"], money);

    /// <summary>The display name of clothing or scene <paramref name="id"/>; an id without one reads as empty.</summary>
    public static string ItemName(BuyType type, int id)
    {
        var names = StringTable.Shared.List(type == BuyType.Scene ? "ui.bonus.wardrobe.sceneNames" : "ui.bonus.wardrobe.clothingNames");
        return id >= 1 && id <= names.Count ? names[id - 1] : string.Empty;
    }
}
