/*
 * Guards the shape of the printer table: its columns are read by printer index, so each needs
 * exactly seven entries, and a missing one would surface only when that printer is used. The
 * totals catch accidental edits to the numbers.
 */
using HundredDays.Game.Core;

namespace HundredDays.Game.Tests.Core;

public class PrinterTableTests
{
    [Fact]
    public void Seven_printers_each_with_a_name_and_a_full_row()
    {
        Assert.Equal(7, PrinterTable.printerNames.Length);
        Assert.All(PrinterTable.printerNames, name => Assert.False(string.IsNullOrWhiteSpace(name)));
        Assert.Equal(PrinterTable.printerNames.Count, PrinterTable.printerNames.Distinct().Count());
        Assert.All(
            new[] { PrinterTable.picturesPerPrinter.Count, PrinterTable.gridSide.Count, PrinterTable.autoPrintInterval.Count, PrinterTable.pictureMoney.Count },
            n => Assert.Equal(7, n));
        Assert.Equal(94, PrinterTable.picturesPerPrinter.Sum());
        Assert.Equal(900, PrinterTable.CellsPerPicture(6));
    }
}
