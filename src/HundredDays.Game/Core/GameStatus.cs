namespace HundredDays.Game.Core;

/// <summary>The play mode. Held by the game manager only; never stored.</summary>
public enum GameStatus
{
    Main = 0,
    Live = 1,
    AI = 2,
}
