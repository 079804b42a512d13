/*
 * Types one chapter into a bare label component through a tween, stepping the host until the tween
 * ends, so one measured call covers a whole typing.
 */
using BenchmarkDotNet.Attributes;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Testing;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;

namespace HundredDays.Benchmarks.Tweening;

/// <summary>Typing a long chapter (about 2000 letters over its reading time) into a label, a frame at a time.</summary>
[MemoryDiagnoser]
public class TypingBenchmarks
{
    private TestHost host = null!;
    private Page page = null!;
    private string chapter = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost();
        page = host.Create("page").AddComponent<Page>();
        chapter = string.Concat(Enumerable.Repeat("She read the <b>letter</b> twice, then <color=#FFCC00>smiled</color>. ", 30));
        host.Step();
    }

    [Benchmark]
    public int Type_a_chapter()
    {
        // The sentence has 70 characters, tags included, so 30 of them make 2100 and the duration
        // passed is 210.
        var tween = page.DOText(chapter, chapter.Length / 10f);
        var frames = 0;
        while (tween.IsActive())
        {
            host.Step();
            frames++;
        }

        // Returned so that the loop's result counts as used.
        return frames;
    }

    private sealed class Page : Component, ILabel
    {
        public string text { get; set; } = "";
    }
}
