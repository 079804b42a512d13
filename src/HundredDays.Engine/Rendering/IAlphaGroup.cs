namespace HundredDays.Engine.Rendering;

/// <summary>A component that fades its object and everything below it.</summary>
public interface IAlphaGroup
{
    float alpha { get; }
}
