using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Engine.Scene;

namespace HundredDays.Game.Ai;

/// <summary>
/// Draws the cover cells of the picture as one quad over it, whatever their number: the "reveal"
/// shader shows a white cell wherever that cell's flag says, and each flag is the opacity of its
/// <see cref="CoverCell"/>, written as the cell's colour changes. Up to 30 x 30 cells, the most the
/// shader holds. While the picture under it is still being painted the grid is <see cref="Veiled"/>:
/// every cell is drawn covered, a sheet not yet printed, whatever the cells say.
/// </summary>
public sealed class CoverGrid : Component, IDrawable
{
    public const string ShaderName = "reveal";
    public const int MaxCells = 900;

    private readonly Material material = new(ShaderName);
    private static readonly Vector4[] AllCovered = [.. Enumerable.Repeat(Vector4.One, MaxCells / 4)];

    private readonly Vector4[] flags = new Vector4[MaxCells / 4];
    private int side;
    private bool veiled;

    public CoverGrid()
    {
        material.SetVectorArray("_Cells", flags);

        // The shader would show the cells below this count whole; the flags say everything here.
        material.SetInt("_RevealedCount", 0);
    }

    public Material Material => material;

    /// <summary>Cells per row and per column; 0 while there is no picture.</summary>
    public int Side => side;

    /// <summary>Whether every cell is drawn covered; the cells keep their own opacities for when it lifts.</summary>
    public bool Veiled
    {
        get => veiled;
        set
        {
            // The panel says it every frame; the material hears only a change.
            if (veiled == value)
            {
                return;
            }

            veiled = value;
            material.SetVectorArray("_Cells", value ? AllCovered : flags);
        }
    }

    /// <summary>Starts a grid of <paramref name="n"/> x <paramref name="n"/> cells, all clear until they join.</summary>
    public void Begin(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n * n, MaxCells);
        side = n;
        Array.Clear(flags);
        material.SetInt("_Columns", n);
        material.SetInt("_Rows", n);
    }

    /// <summary>The opacity the quad gives cell <paramref name="index"/>.</summary>
    public float CoverAt(int index) => flags[index >> 2][index & 3];

    internal void SetCover(int index, float alpha)
    {
        if ((uint)index < MaxCells)
        {
            flags[index >> 2][index & 3] = alpha;
        }
    }

    public void Draw(DrawContext context)
    {
        if (side == 0)
        {
            return;
        }

        context.List.Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Rect = transform.worldRect,
            Color = context.Tint(ColorF.White),
            Material = material,
            OwnerName = name,
        });
    }
}
