namespace HundredDays.Game.Core;

/// <summary>The seven printers of AI mode, by <c>printerIndex</c>. Fixed for the life of the process.</summary>
public static class PrinterTable
{
    public static readonly FixedList<string> printerNames = new(ReadNames());

    public static readonly FixedList<int> picturesPerPrinter = new([3, 12, 12, 15, 20, 20, 12]);

    /// <summary>A picture is a gridSide x gridSide grid of cells, one print each.</summary>
    public static readonly FixedList<int> gridSide = new([8, 16, 20, 30, 30, 30, 30]);

    /// <summary>Seconds between two prints of an auto-print run.</summary>
    public static readonly FixedList<float> autoPrintInterval = new([0.6f, 0.6f, 0.3f, 0.3f, 0.3f, 0.25f, 0.25f]);

    public static readonly FixedList<int> pictureMoney = new([200, 500, 500, 600, 600, 600, 600]);

    public static int Count => printerNames.Count;

    public static int CellsPerPicture(int printer) => gridSide[printer] * gridSide[printer];

    private static string[] ReadNames()
    {
        var names = StringTable.Shared.List("ui.printerNames");
        if (names.Count != 7 || names.Any(string.IsNullOrEmpty))
        {
            throw new InvalidDataException("ui.printerNames must hold seven non-empty printer names");
        }

        return [.. names];
    }
}
