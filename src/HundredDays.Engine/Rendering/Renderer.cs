using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Rendering;

/// <summary>
/// Something drawn in the world rather than as a widget. Its <see cref="bounds"/> are the world box it
/// covers: its object's rectangle, flat, unless a subclass knows better.
/// </summary>
public class Renderer : Component
{
    public virtual Bounds bounds
    {
        get
        {
            var r = transform.worldRect;
            var z = transform.position.Z;
            return new Bounds(new(r.X, r.Y, z), new(r.XMax, r.YMax, z));
        }
    }
}
