using HundredDays.Engine.Content;

namespace HundredDays.Engine.Ui;

/// <summary>Sprites a button shows instead of its image's own in a state; a state without one is tinted instead.</summary>
public readonly record struct SpriteState(Sprite? pressedSprite, Sprite? disabledSprite);
