namespace HundredDays.Engine.Scene;

/// <summary>
/// The share done of a background preparation, 0 to 1, reported from any thread and read by the
/// main thread once a frame. It only climbs: a report below the best one so far is ignored.
/// </summary>
public sealed class LoadProgress : IProgress<float>
{
    private int bits;

    public float Value => BitConverter.Int32BitsToSingle(Volatile.Read(ref bits));

    public void Report(float value)
    {
        var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var seen = Volatile.Read(ref bits);
        while (v > BitConverter.Int32BitsToSingle(seen))
        {
            var was = Interlocked.CompareExchange(ref bits, BitConverter.SingleToInt32Bits(v), seen);
            if (was == seen)
            {
                return;
            }

            seen = was;
        }
    }
}
