using HundredDays.Engine.Content;
using HundredDays.Game.Art.Raster;

namespace HundredDays.Game.Art;

/// <summary>
/// Every picture of the game, drawn by our own code on first use and kept. Pictures of the
/// printers are large, so only the few most recent are kept; their thumbnails are small and are
/// kept for the gallery. The same seed always draws the same pixels.
/// </summary>
public sealed class GameArt
{
    public const int DefaultSeed = 100;
    public const int ClothingCount = 12;
    public const int SceneCount = 12;
    public const int PrinterCount = 7;
    public const int PictureWidth = 500;
    public const int PictureHeight = 750;
    public const int ThumbnailWidth = 100;
    public const int ThumbnailHeight = 150;
    public const int IntroCount = 3;

    /// <summary>The wardrobe's small pictures are drawn at a third of the full size.</summary>
    public const int WardrobeThumbnailDivisor = 3;

    private static readonly int[] PictureCounts = [3, 12, 12, 15, 20, 20, 12];

    private readonly object gate = new();
    private readonly Sprite?[] clothing = new Sprite?[ClothingCount];
    private readonly Sprite?[] scenes = new Sprite?[SceneCount];
    private readonly Sprite?[] printers = new Sprite?[PrinterCount];
    private readonly Sprite?[] intros = new Sprite?[IntroCount];
    private readonly Sprite?[] clothingThumbnails = new Sprite?[ClothingCount];
    private readonly Sprite?[] sceneThumbnails = new Sprite?[SceneCount];
    private readonly Dictionary<IconKind, Sprite> icons = [];
    private readonly Dictionary<(int, int), Sprite> thumbnails = [];
    private readonly LruCache<(int, int), Sprite> pictures;
    private UiKit? ui;
    private Sprite? printerHead;
    private Sprite? finger;
    private Sprite? fingerDown;

    public GameArt(int seed = DefaultSeed, int pictureCacheSize = 4)
    {
        Seed = seed;
        pictures = new LruCache<(int, int), Sprite>(pictureCacheSize);
    }

    public int Seed { get; }

    public Palette Palette => Palette.Default;

    public UiKit Ui
    {
        get
        {
            lock (gate)
            {
                return ui ??= new UiKit(Palette);
            }
        }
    }

    public Sprite PrinterHead => Once(ref printerHead, () => PrinterPainter.Head());

    public Sprite TutorialFinger => Once(ref finger, () => FingerPainter.Draw());

    /// <summary>The same hand upside down, for a button too near the foot of the screen for the hand to hang below it.</summary>
    public Sprite TutorialFingerDown => Once(ref fingerDown, () => FingerPainter.DrawPointingDown());

    public int PictureCount(int printer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(printer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(printer, PrinterCount);
        return PictureCounts[printer];
    }

    /// <summary>
    /// The figure in clothing <paramref name="id"/> (1 to 12), 600 x 900 with a clear background. Its pixels
    /// are drawn when first shown, so holding all twelve costs nothing until then.
    /// </summary>
    public Sprite Clothing(int id) => Slot(clothing, id - 1, () => new Sprite($"clothing-{id}", CharacterPainter.Width, CharacterPainter.Height, () =>
    {
        using var s = new Surface(CharacterPainter.Width, CharacterPainter.Height);
        CharacterPainter.Draw(s, Outfits.ById(id));
        return s.ToImage();
    }));

    /// <summary>Background scene <paramref name="id"/> (1 to 12), 540 x 960, drawn when first shown like the outfits.</summary>
    public Sprite Scene(int id) => Slot(scenes, id - 1, () => new Sprite($"scene-{id}", ScenePainter.Width, ScenePainter.Height, () =>
    {
        using var s = new Surface(ScenePainter.Width, ScenePainter.Height);
        ScenePainter.Draw(s, id, Seed);
        return s.ToImage();
    }));

    /// <summary>
    /// Clothing <paramref name="id"/> drawn directly at a third of its size (200 x 300) for the
    /// wardrobe list: a ninth of the pixels and of the drawing time of the full figure.
    /// </summary>
    public Sprite ClothingThumbnail(int id) => Slot(clothingThumbnails, id - 1, () =>
    {
        const int w = CharacterPainter.Width / WardrobeThumbnailDivisor, h = CharacterPainter.Height / WardrobeThumbnailDivisor;
        return new Sprite($"clothing-thumb-{id}", w, h, () =>
        {
            using var s = new Surface(w, h, 1f / WardrobeThumbnailDivisor);
            CharacterPainter.Draw(s, Outfits.ById(id));
            return s.ToImage();
        });
    });

    /// <summary>Scene <paramref name="id"/> drawn directly at a third of its size (180 x 320) for the scene list.</summary>
    public Sprite SceneThumbnail(int id) => Slot(sceneThumbnails, id - 1, () =>
    {
        const int w = ScenePainter.Width / WardrobeThumbnailDivisor, h = ScenePainter.Height / WardrobeThumbnailDivisor;
        return new Sprite($"scene-thumb-{id}", w, h, () =>
        {
            using var s = new Surface(w, h, 1f / WardrobeThumbnailDivisor);
            ScenePainter.Draw(s, id, Seed);
            return s.ToImage();
        });
    });

    /// <summary>The picture of printer <paramref name="index"/> (0 to 6), 400 x 400.</summary>
    public Sprite Printer(int index) => Slot(printers, index, () =>
    {
        using var s = new Surface(PrinterPainter.Size, PrinterPainter.Size);
        PrinterPainter.Draw(s, index);
        return new Sprite($"printer-{index}", s.ToImage());
    });

    /// <summary>Picture <paramref name="index"/> of printer <paramref name="printer"/>, 500 x 750, drawn on demand.</summary>
    public Sprite Picture(int printer, int index)
    {
        CheckPicture(printer, index);
        lock (gate)
        {
            if (pictures.TryGet((printer, index), out var hit))
            {
                return hit;
            }
        }

        var sprite = new Sprite($"picture-{printer}-{index}", RenderPicture(printer, index, 1f));
        lock (gate)
        {
            pictures.Add((printer, index), sprite);
        }

        return sprite;
    }

    /// <summary>
    /// Lets go of the large pictures kept for reuse, so that a screen that lets go of its own copies
    /// (the AI screen, when the player leaves it) frees their pixels; they are drawn again when asked for.
    /// </summary>
    public void ForgetPictures()
    {
        lock (gate)
        {
            pictures.Clear();
        }
    }

    /// <summary>The same picture drawn directly at 100 x 150 for the gallery; thumbnails are kept.</summary>
    public Sprite PictureThumbnail(int printer, int index)
    {
        CheckPicture(printer, index);
        lock (gate)
        {
            if (thumbnails.TryGetValue((printer, index), out var hit))
            {
                return hit;
            }
        }

        var sprite = new Sprite($"thumb-{printer}-{index}", RenderPicture(printer, index, (float)ThumbnailWidth / PictureWidth));
        lock (gate)
        {
            thumbnails.TryAdd((printer, index), sprite);
            return thumbnails[(printer, index)];
        }
    }

    public Sprite Icon(IconKind kind)
    {
        lock (gate)
        {
            if (icons.TryGetValue(kind, out var hit))
            {
                return hit;
            }
        }

        var sprite = IconPainter.Draw(kind, Palette);
        lock (gate)
        {
            icons.TryAdd(kind, sprite);
            return icons[kind];
        }
    }

    /// <summary>Intro picture <paramref name="index"/> (0 to 2), 960 x 540, drawn when first shown: a returning player never sees it.</summary>
    public Sprite Intro(int index) => Slot(intros, index, () => new Sprite($"intro-{index}", IntroPainter.Width, IntroPainter.Height, () => IntroPainter.Draw(this, index).Image));

    /// <summary>Draws what the first screen shows: the first-day scene and outfit, the interface kit and the icons.</summary>
    public void Warm()
    {
        var jobs = new List<Action>
        {
            () => _ = Scene(3).Image,
            () => _ = Clothing(3).Image,
            () => _ = Ui,
        };
        jobs.AddRange(Enum.GetValues<IconKind>().Select(k => (Action)(() => Icon(k))));
        Parallel.Invoke(jobs.ToArray());
    }

    /// <summary>Bytes of pixels this instance holds on the CPU right now (an uploaded picture may have let them go).</summary>
    public long CachedBytes
    {
        get
        {
            lock (gate)
            {
                IEnumerable<Sprite?> all = clothing.Concat(scenes).Concat(printers).Concat(intros).Concat(clothingThumbnails).Concat(sceneThumbnails)
                    .Concat(icons.Values).Concat(thumbnails.Values).Concat(pictures.Values)
                    .Concat([printerHead, finger, fingerDown]);
                if (ui is not null)
                {
                    all = all.Concat(ui.All);
                }

                return all.OfType<Sprite>().Where(s => s.IsDrawn).Select(s => s.Image).Distinct().Sum(i => i.HeldBytes);
            }
        }
    }

    internal int CachedPictureCount
    {
        get
        {
            lock (gate)
            {
                return pictures.Count;
            }
        }
    }

    private PixelImage RenderPicture(int printer, int index, float scale)
    {
        var w = (int)MathF.Round(PictureWidth * scale);
        var h = (int)MathF.Round(PictureHeight * scale);
        using var s = new Surface(w, h, scale);
        PicturePainter.Draw(s, printer, index, Seed);
        return s.ToImage();
    }

    private void CheckPicture(int printer, int index)
    {
        var count = PictureCount(printer);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
    }

    private Sprite Slot(Sprite?[] slots, int i, Func<Sprite> make)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(i);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(i, slots.Length);
        lock (gate)
        {
            if (slots[i] is { } hit)
            {
                return hit;
            }
        }

        var made = make();
        lock (gate)
        {
            return slots[i] ??= made;
        }
    }

    private Sprite Once(ref Sprite? slot, Func<Sprite> make)
    {
        lock (gate)
        {
            if (slot is { } hit)
            {
                return hit;
            }
        }

        var made = make();
        lock (gate)
        {
            return slot ??= made;
        }
    }
}
