namespace HundredDays.Game.Core;

/// <summary>
/// The kind of an item that is owned or unlocked once. The value names are part of the save format:
/// a purchase flag is stored under the name followed by the item id, so never rename a value.
/// </summary>
public enum BuyType
{
    LiveProduct = 0,
    LiveAssistant = 1,
    LiveDeviceChair = 2,
    LiveDevicePhone = 3,
    LiveDeviceOther = 4,
    OnlineReward = 5,
    Clothing = 6,
    Scene = 7,
    Printer = 8,
    Chapter = 9,
    StoryEnd = 10,
}
