/*
 * Stores two opposite corners and computes centre, size and half-size from them on each read.
 */
using System.Numerics;

namespace HundredDays.Engine.Rendering;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) / 2f;

    public Vector3 size => max - min;

    public Vector3 extents => size / 2f;

    /// <summary>
    /// On one axis, centre 5 and size 4 give min 3 and max 7.
    /// </summary>
    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - (size / 2f), center + (size / 2f));
}
