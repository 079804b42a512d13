namespace HundredDays.Engine.Rendering;

/// <summary>The flattened visible scene of one frame, reused from frame to frame.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];

    public IReadOnlyList<DrawCommand> Commands => commands;

    public int Count => commands.Count;

    public void Clear() => commands.Clear();

    public void Add(in DrawCommand command) => commands.Add(command);

    /// <summary>Scales the commands from index <paramref name="from"/> on around <paramref name="pivot"/>: their boxes, text sizes and slice borders.</summary>
    internal void ScaleFrom(int from, System.Numerics.Vector2 pivot, float scale)
    {
        for (var i = from; i < commands.Count; i++)
        {
            var c = commands[i];
            var r = c.Rect;
            commands[i] = c with
            {
                Rect = new RectF(pivot.X + ((r.X - pivot.X) * scale), pivot.Y + ((r.Y - pivot.Y) * scale), r.Width * scale, r.Height * scale),
                FontSize = c.FontSize * scale,
                SliceScale = c.SliceScale * scale,
            };
        }
    }
}
