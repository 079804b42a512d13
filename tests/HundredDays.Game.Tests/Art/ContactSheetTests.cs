using HundredDays.Engine.Content;
using HundredDays.Game.Art;

namespace HundredDays.Game.Tests.Art;

public class ContactSheetTests
{
    [Fact]
    public void Writes_the_contact_sheet_and_large_samples_to_artifacts()
    {
        var dir = ArtifactsDir();
        var path = Path.Combine(dir, "contact-sheet.png");
        var art = new GameArt();
        PngEncoder.Write(path, ContactSheet.Build(art));

        // A few pieces at full size, to judge them as the player sees them.
        PngEncoder.Write(Path.Combine(dir, "art-clothing-3.png"), art.Clothing(3).Image);
        PngEncoder.Write(Path.Combine(dir, "art-scene-3.png"), art.Scene(3).Image);
        PngEncoder.Write(Path.Combine(dir, "art-picture-1-0.png"), art.Picture(1, 0).Image);
        PngEncoder.Write(Path.Combine(dir, "art-picture-4-3.png"), art.Picture(4, 3).Image);
        PngEncoder.Write(Path.Combine(dir, "art-clothing-9.png"), art.Clothing(9).Image);
        PngEncoder.Write(Path.Combine(dir, "art-scene-10.png"), art.Scene(10).Image);
        PngEncoder.Write(Path.Combine(dir, "art-intro-2.png"), art.Intro(2).Image);
        PngEncoder.Write(Path.Combine(dir, "art-printer-4.png"), art.Printer(4).Image);

        Assert.True(new FileInfo(path).Length > 100_000);
    }

    internal static string ArtifactsDir()
    {
        // The repository root is the first parent that holds the solution.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "HundredDays.sln")))
        {
            dir = dir.Parent;
        }

        var root = dir?.FullName ?? AppContext.BaseDirectory;
        var artifacts = Path.Combine(root, "artifacts");
        Directory.CreateDirectory(artifacts);
        return artifacts;
    }
}
