using HundredDays.Engine.Content;

namespace HundredDays.Game.Ai;

/// <summary>The pictures of one printer, in the order they are printed.</summary>
public sealed class Contents
{
    public List<Sprite> contents = [];
}
