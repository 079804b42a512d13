using System.Numerics;
using BenchmarkDotNet.Attributes;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Ui;
using HundredDays.Engine.Ui.Building;

namespace HundredDays.Benchmarks.Ui;

/// <summary>
/// The layout and draw passes over a screen as heavy as the game gets: a 30 x 30 cover grid, a list of
/// 34 rows with labels and buttons in a scroll view, and a chapter page of about 2000 letters in a
/// fitted label. One frame as it stands, and one in which the page's text grows by a letter.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private TestHost host = null!;
    private Text page = null!;
    private string chapter = "";
    private int typed;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost();
        var canvas = host.Scene.Canvas();
        var pic = canvas.Node("pic", 0, 300, 500, 750);
        var grid = pic.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(500f / 30f, 750f / 30f);
        for (var i = 0; i < 900; i++)
        {
            pic.Panel($"cell{i}", 0, 0, 10, 10).raycastTarget = false;
        }

        var list = canvas.ScrollView("chapters", 0, -500, 900, 800);
        var content = list.content!.gameObject;
        content.AddComponent<VerticalLayoutGroup>().spacing = 10;
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 34; i++)
        {
            var row = content.Panel($"row{i}", 0, 0, 900, 140);
            row.Label("title", -150, 0, 500, 100, $"Chapter {i + 1}: a title of some length");
            row.Button("read", 300, 0, 200, 100, label: "Read");
        }

        var reader = canvas.ScrollView("reader", 0, 0, 900, 1200);
        page = reader.content!.gameObject.Label("text", 0, 0, 900, 100, "", 40, TextAnchor.UpperLeft);
        page.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        chapter = string.Concat(Enumerable.Repeat("She read the <b>letter</b> twice, then <color=#FFCC00>smiled</color>. ", 30));
        page.text = chapter;
        host.Step();
    }

    [Benchmark]
    public int Frame_unchanged()
    {
        host.Step();
        return host.Host.DrawList.Count;
    }

    [Benchmark]
    public int Frame_typing_one_more_letter()
    {
        typed = typed >= chapter.Length ? 1 : typed + 1;
        page.text = chapter[..typed];
        host.Step();
        return host.Host.DrawList.Count;
    }
}
