namespace HundredDays.Game.Art.Raster;

/// <summary>An axis-aligned box in drawing units, used to bound the pixels a shape can touch.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public static readonly Box Everything = new(-1e6f, -1e6f, 1e6f, 1e6f);

    public Box Union(Box o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    public Box Intersect(Box o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    public Box Grow(float d) => new(X0 - d, Y0 - d, X1 + d, Y1 + d);

    public Box Move(float dx, float dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);
}
