/*
 * Follows the wardrobe's pictures from the opening of a list to the release of their pixels, with
 * the painting under the test's control. OpenableList starts a game with its own art and replaces
 * the sheet's paint function with HeldPainting, which queues each request. A test opens the list,
 * releases some or all of the queued paintings, and steps a frame before it looks at the result.
 * It then compares three things: whether the sprites hold pixels, whether the images are enabled,
 * and which sprites the last frame's draw list names.
 */
using HundredDays.Engine.Content;
using HundredDays.Engine.Rendering;
using HundredDays.Game.Art;
using HundredDays.Game.Bonus;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Tests.Bonus;

/// <summary>
/// The wardrobe's pictures hold pixels only while their list is open: painted off the main thread
/// when it opens, shown as each is ready, let go when it closes, however quickly it opens and closes.
/// </summary>
public class SheetPicturesTests
{
    public static TheoryData<BuyType> Lists => new() { BuyType.Clothing, BuyType.Scene };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Opening_a_list_paints_every_picture_off_the_main_path_and_shows_each_once_it_is_drawn(BuyType type)
    {
        var list = new OpenableList(type);

        list.Open();
        list.Step();

        // One opening asks for all twelve at once, but until a painting ends its image stays
        // disabled and out of the draw list.
        Assert.Equal(12, list.Painter.Asked);
        Assert.All(list.Sprites, s => Assert.False(s.IsDrawn));
        Assert.All(list.Pictures, p => Assert.False(p.enabled));
        Assert.Empty(list.UnpaintedInFrame());

        // Paintings are released in the order they were asked for, so the first five pictures of
        // the list, 0 to 4, must be the ones that appear.
        list.Painter.Release(5);
        list.Step();

        Assert.Equal(Enumerable.Range(0, 12).Select(i => i < 5), list.Pictures.Select(p => p.enabled));
        Assert.Empty(list.UnpaintedInFrame());
        Assert.All(list.Pictures.Take(5), p => Assert.True(p.color.A < 1f, "a picture fades in"));

        list.Painter.Release();
        list.Step();
        list.Game.Game.Host.StepSeconds(SheetPictures.FadeSeconds);

        Assert.All(list.Pictures, p => Assert.True(p.enabled));
        Assert.All(list.Pictures, p => Assert.Equal(1f, p.color.A));
        // Both sides are in list order, so equality means that all twelve pictures reached the
        // draw list.
        Assert.Equal(list.Sprites, list.DrawnInFrame());
        // Showing the pictures must not ask for them a second time.
        Assert.Equal(12, list.Painter.Asked);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Closing_a_list_lets_its_pictures_go_and_opening_it_again_paints_and_shows_them_again(BuyType type)
    {
        var list = new OpenableList(type);
        // Taken before the list opens, as the level the cache must return to once the list has
        // closed.
        var before = list.Game.Game.Art.CachedBytes;
        list.Open();
        list.Painter.Release();
        list.Step();
        Assert.True(list.Game.Game.Art.CachedBytes > before);

        list.Close();
        list.Step();

        // Pixels must outlive the close call: the afterimage draws them until the closing motion
        // ends, and dropping them sooner would leave undrawn sprites in the frame.
        Assert.All(list.Sprites, s => Assert.True(s.IsDrawn, "the closing list's afterimage still shows them"));
        Assert.Empty(list.UnpaintedInFrame());

        list.Game.Game.Host.StepSeconds(PopupMotion.CloseSeconds);

        Assert.All(list.Sprites, s => Assert.False(s.IsDrawn));
        Assert.Equal(before, list.Game.Game.Art.CachedBytes);

        list.Open();
        list.Step();

        // Two openings of twelve pictures each: the first set was let go, so nothing could be
        // reused.
        Assert.Equal(24, list.Painter.Asked);
        Assert.All(list.Pictures, p => Assert.False(p.enabled));
        list.Painter.Release();
        list.Step();
        list.Game.Game.Host.StepSeconds(SheetPictures.FadeSeconds);
        Assert.All(list.Pictures, p => Assert.True(p.enabled));
        Assert.Equal(list.Sprites, list.DrawnInFrame());
    }

    /// <summary>
    /// Steps: "open", "close", "wait" (the close's fade and more), "paint" (every held painting ends), "frame".
    /// Whatever the order, a picture is shown only on an open list, and a closed list holds no pixels.
    /// </summary>
    [Theory]
    [InlineData("open close paint frame", 12, false)]
    [InlineData("open close wait paint frame", 12, false)]
    [InlineData("open close open paint frame", 12, true)]
    [InlineData("open close wait open paint frame", 12, true)]
    [InlineData("open close open close open close paint wait", 12, false)]
    [InlineData("open close wait paint frame open paint frame", 24, true)]
    [InlineData("open frame close frame open frame close wait open paint frame", 12, true)]
    public void A_picture_painted_after_its_list_closed_is_never_shown_and_is_let_go(string steps, int painted, bool open)
    {
        var list = new OpenableList(BuyType.Clothing);

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "open": list.Open(); break;
                case "close": list.Close(); break;
                case "wait": list.Game.Game.Host.StepSeconds(PopupMotion.CloseSeconds * 2f); break;
                case "paint": list.Painter.Release(); break;
                case "frame": list.Step(); break;
                default: throw new ArgumentException(step);
            }

            // Checked after each step and not just at the end, since a bad frame in the middle
            // would be hidden by a later good one.
            Assert.Empty(list.UnpaintedInFrame());
        }

        // Lets a closing motion that is still running finish, because the pixels are held until
        // then.
        list.Game.Game.Host.StepSeconds(PopupMotion.CloseSeconds * 2f);

        // Requests still pending are taken over by a reopened list: "open close wait open paint
        // frame" asks for 12 in all. When the paintings end while the list is closed, as in "open
        // close wait paint frame open paint frame", they are let go and the second opening asks
        // for 12 more, making 24.
        Assert.Equal(painted, list.Painter.Asked);
        Assert.Equal(open, list.Sheet.gameObject.activeSelf);
        Assert.All(list.Sprites, s => Assert.Equal(open, s.IsDrawn));
        Assert.All(list.Pictures, p => Assert.Equal(open, p.enabled));
        Assert.Equal(open ? list.Sprites : Array.Empty<Sprite>(), list.DrawnInFrame());
    }

    [Fact]
    public void A_picture_that_fails_to_paint_stays_hidden_and_the_others_show()
    {
        var list = new OpenableList(BuyType.Scene);
        var asked = 0;
        // Replaces the held painter, so nothing needs releasing: each request is finished on
        // return, and the fourth one returns a failed task. That is index 3 in the list.
        list.Sheet.paint = draw => ++asked == 4 ? Task.FromException<PixelImage>(new InvalidOperationException("out of paint")) : Task.FromResult(draw());

        list.Open();
        list.Step();

        Assert.Equal(Enumerable.Range(0, 12).Select(i => i != 3), list.Pictures.Select(p => p.enabled));
        Assert.Empty(list.UnpaintedInFrame());
    }

    /// <summary>A wardrobe list over pictures of its own (the shared ones are drawn by other tests), painted only when a test says.</summary>
    private sealed class OpenableList
    {
        private readonly BuyType type;

        public OpenableList(BuyType type)
        {
            this.type = type;
            // The cached byte count and the drawn state belong to this art, so a private one keeps
            // other tests from changing them.
            Game = BonusGame.Start(art: new GameArt());
            Sheet = Game.Game.Find(type == BuyType.Scene ? "ScenePanel" : "ClothingPanel").GetComponent<SheetPictures>()!;
            // Must be set before the list first opens, because opening is what asks for the
            // paintings.
            Sheet.paint = Painter.Paint;
        }

        public BonusGame Game { get; }

        public SheetPictures Sheet { get; }

        public HeldPainting Painter { get; } = new();

        public List<Engine.Ui.Image> Pictures => Sheet.pictures;

        public Sprite[] Sprites => [.. Sheet.pictures.Select(p => p.sprite!)];

        public void Open() => Game.Click(type == BuyType.Scene ? "SceneButton" : "ClothingButton");

        public void Close() => Game.CloseTopmost();

        public void Step() => Game.Game.Host.Step();

        /// <summary>The list's pictures in the last frame's draw list, in list order.</summary>
        public Sprite[] DrawnInFrame()
        {
            var drawn = Commands.Select(c => c.Sprite).ToHashSet();
            // Filters the list's own sprites by what was drawn, so the result keeps list order
            // whatever the draw order was, and names each picture once.
            return [.. Sprites.Where(drawn.Contains)];
        }

        /// <summary>The list's pictures the last frame would have the renderer paint on the main thread.</summary>
        public IEnumerable<string> UnpaintedInFrame() => Commands.Where(c => c.Sprite is { IsDrawn: false } s && Sprites.Contains(s)).Select(c => c.Sprite!.Name);

        private IEnumerable<DrawCommand> Commands => Game.Game.Host.Host.DrawList.Commands.Where(c => c.Kind == DrawKind.Sprite);
    }

    /// <summary>Holds each painting back until released, then paints it on the test's thread.</summary>
    private sealed class HeldPainting
    {
        private readonly Queue<(Func<PixelImage> Draw, TaskCompletionSource<PixelImage> Done)> held = new();

        public int Asked { get; private set; }

        public Task<PixelImage> Paint(Func<PixelImage> draw)
        {
            // Counts requests, not finished paintings, so a picture asked for twice shows up even
            // if neither request is released.
            Asked++;
            var done = new TaskCompletionSource<PixelImage>();
            held.Enqueue((draw, done));
            return done.Task;
        }

        public void Release(int count = int.MaxValue)
        {
            // The count is tested before the dequeue, so no painting is taken and then lost when
            // the limit is reached. The default count empties the queue, and an empty queue does
            // nothing.
            for (var i = 0; i < count && held.TryDequeue(out var painting); i++)
            {
                // The picture is drawn here, on the caller's thread, and only then is the waiting
                // task completed.
                painting.Done.SetResult(painting.Draw());
            }
        }
    }
}
