using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;

namespace HundredDays.Gallery;

/// <summary>Repaints a picture in place after a delay, as generated art does, so the window must upload it again.</summary>
internal sealed class Repaint : Component
{
    public PixelImage? image;
    public Color32 to;
    public float after = 0.5f;

    private float waited;
    private bool done;

    protected override void Update()
    {
        waited += Time.deltaTime;
        if (done || waited < after || image is null)
        {
            return;
        }

        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                image.SetPixel(x, y, to);
            }
        }

        image.MarkChanged();
        done = true;
    }
}
