using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Timing;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Shell;
using Microsoft.Extensions.Logging;

namespace HundredDays.Game.Bonus;

/// <summary>
/// A list sheet's pictures hold pixels only while the sheet is open. When it opens, each picture not
/// drawn yet is hidden, so the frame never has to paint it on the main thread, and all of them are
/// painted at once on worker threads; every frame shows the ones that are ready, fading in while the
/// sheet grows in. When it closes they let go of their pixels, once its afterimage has faded; one
/// still being painted then is let go when it is done, and never shown.
/// </summary>
public sealed class SheetPictures : Component
{
    public const float FadeSeconds = PopupMotion.OpenSeconds;

    /// <summary>The pictures to draw ahead and let go of; the sheet's frames and icons are shared and stay.</summary>
    public readonly List<Image> pictures = [];

    /// <summary>Paints a picture off the main thread; the thread pool unless a test says otherwise.</summary>
    internal Func<Func<PixelImage>, Task<PixelImage>> paint = Task.Run;

    // Kept across a close: a quick reopen waits for the painting already under way instead of starting another.
    private readonly Dictionary<Sprite, Task<PixelImage>> painting = [];
    private readonly List<(Image Image, Sprite Sprite)> waiting = [];
    private readonly Dictionary<Image, float> fullAlpha = [];
    private readonly List<Tween> fades = [];
    private DelayedCall? letGo;

    protected override void OnEnable()
    {
        letGo?.Cancel();
        letGo = null;
        DropFinished();
        foreach (var image in pictures)
        {
            if (image.sprite is not { DrawsOnUse: true, IsDrawn: false } sprite)
            {
                image.enabled = true;
                continue;
            }

            fullAlpha.TryAdd(image, image.color.A);
            image.enabled = false;
            if (!painting.ContainsKey(sprite))
            {
                painting[sprite] = paint(() => sprite.Image);
            }

            waiting.Add((image, sprite));
        }
    }

    protected override void Update()
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var (image, sprite) = waiting[i];
            if (painting.TryGetValue(sprite, out var task) && !task.IsCompleted)
            {
                continue;
            }

            waiting.RemoveAt(i);
            painting.Remove(sprite);
            if (task is { IsCompletedSuccessfully: false })
            {
                // Shown, it would be painted again on the main thread and fail there; the card goes without it.
                Host.Log.LogError(task.Exception, "the picture {Sprite} could not be painted", sprite.Name);
                continue;
            }

            image.enabled = true;
            image.color = image.color.WithAlpha(0f);
            fades.Add(image.DOFade(fullAlpha[image], FadeSeconds).SetEase(Ease.OutQuad));
        }
    }

    protected override void OnDisable()
    {
        foreach (var fade in fades)
        {
            fade.Kill();
        }

        fades.Clear();
        foreach (var (image, alpha) in fullAlpha)
        {
            image.color = image.color.WithAlpha(alpha);
        }

        // The pictures still painting stay hidden; the next opening looks at every picture again.
        waiting.Clear();

        // The closing sheet's afterimage still draws the pictures on show for a moment.
        letGo = Invoke(LetGo, PopupMotion.CloseSeconds);
    }

    protected override void OnDestroy()
    {
        letGo?.Cancel();
        letGo = null;
        DropFinished();
        foreach (var image in pictures)
        {
            if (image.sprite is { } sprite && !painting.ContainsKey(sprite))
            {
                sprite.Forget();
            }
        }

        // The art outlives the scene: what is still being painted is let go when it is done.
        foreach (var (sprite, task) in painting)
        {
            _ = task.ContinueWith(_ => sprite.Forget(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }

        painting.Clear();
    }

    /// <summary>Lets go of the pixels of every picture not still painting; looks again each frame until none is.</summary>
    private void LetGo()
    {
        letGo = null;
        DropFinished();
        foreach (var image in pictures)
        {
            // A picture being painted is left alone: forgetting it would wait on the main thread for the painting to end.
            if (image.sprite is { DrawsOnUse: true } sprite && !painting.ContainsKey(sprite))
            {
                // Hidden first, so that no late frame of the afterimage asks for the pixels again.
                image.enabled = false;
                sprite.Forget();
            }
        }

        if (painting.Count > 0)
        {
            letGo = Invoke(LetGo, 0f);
        }
    }

    /// <summary>Forgets the paintings that have ended; what they drew is shown or let go by whoever looks next.</summary>
    private void DropFinished()
    {
        foreach (var (sprite, task) in painting.Where(p => p.Value.IsCompleted).ToList())
        {
            painting.Remove(sprite);
        }
    }
}
