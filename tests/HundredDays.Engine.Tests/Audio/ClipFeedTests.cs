using HundredDays.Engine.Audio;

namespace HundredDays.Engine.Tests.Audio;

/// <summary>The feed read the way an audio callback reads it: requests of any size, joined up.</summary>
public class ClipFeedTests
{
    // 100 samples, none of them zero, so a gap or a repeated run shows.
    private static readonly short[] Tune = [.. Enumerable.Range(0, 100).Select(i => (short)((i + 1) * 300))];

    private static SoundClip Clip(bool packed) =>
        packed ? new SoundClip("t", 22050, CompressedPcm.Encode(Tune, blockSize: 16)) : new SoundClip("t", 22050, Tune);

    private static List<short> Read(ClipFeed feed, int total, int request)
    {
        var heard = new List<short>();
        while (heard.Count < total)
        {
            var run = feed.Next(Math.Min(request, total - heard.Count));
            if (run.IsEmpty)
            {
                break;
            }

            heard.AddRange(run);
        }

        return heard;
    }

    [Theory]
    // requests inside a block, across blocks and the loop's end, and longer than the whole clip
    [InlineData(false, 7)]
    [InlineData(false, 250)]
    [InlineData(true, 7)]
    [InlineData(true, 16)]
    [InlineData(true, 250)]
    public void A_loop_goes_round_at_its_last_sample_without_a_gap(bool packed, int request)
    {
        var feed = new ClipFeed();
        feed.Start(Clip(packed), loops: true);

        var heard = Read(feed, 1000, request);

        Assert.Equal(Enumerable.Range(0, 1000).Select(i => Tune[i % 100]), heard);
        Assert.Equal(100, feed.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_that_does_not_loop_ends_and_a_new_one_starts_at_its_beginning(bool packed)
    {
        var feed = new ClipFeed();
        feed.Start(Clip(packed), loops: false);
        Assert.Equal(Tune, Read(feed, 150, 64));
        Assert.True(feed.Next(64).IsEmpty);

        // Halfway into a block, then the same clip again: it starts over rather than going on.
        feed.Start(Clip(packed), loops: true);
        Read(feed, 40, 40);
        feed.Start(Clip(packed), loops: false);
        Assert.Equal(Tune.Take(30), Read(feed, 30, 64));

        feed.Start(null, loops: true);
        Assert.True(feed.Next(64).IsEmpty);
        feed.Start(new SoundClip("empty", 22050, CompressedPcm.Encode([])), loops: true);
        Assert.True(feed.Next(64).IsEmpty);
    }
}
